/*
 * Holds saved tutorial progress; the hard index equals the number of hard tutorials completed.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Data;

[Serializable]
public sealed class TutorialData
{
    public int CurrentHardTutorialIndex;
    public List<int> CompletedSoftTutorialIds = [];
}

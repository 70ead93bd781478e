/*
 * Holds a single serializable number, SecondsLeft, on top of its base trigger's data.
 */
using System;

namespace Vesk.Core;

[Serializable]
public sealed class TimeElapsedTriggerData : BaseTriggerData
{
    public float SecondsLeft;
}

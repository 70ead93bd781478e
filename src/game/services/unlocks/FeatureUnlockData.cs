/*
 * Holds the features already unlocked and those still awaiting their unlock animation.
 */
using System;
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Data;

[Serializable]
public sealed class FeatureUnlockData
{
    public List<FeatureType> UnlockedFeatures = [];
    public List<FeatureType> WaitedUnlockAnimationsFeatures = [];
}

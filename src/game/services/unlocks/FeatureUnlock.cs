using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Data;

/// <summary>The saved memory of the <see cref="FeatureUnlockService"/>.</summary>
public sealed class FeatureUnlock : BaseDataManager<FeatureUnlockData>
{
    /// <summary>The live list, in the order of unlocking: copy it before playing the animations.</summary>
    public IReadOnlyList<FeatureType> WaitUnlockFeatures => Data.WaitedUnlockAnimationsFeatures;

    public bool HasWaitUnlockAnimationFeature => WaitUnlockFeatures.Count > 0;

    public bool IsUnlocked(FeatureType type) => Data.UnlockedFeatures.Contains(type);

    public void OnUnlocked(FeatureType type, bool waitUnlockAnimation)
    {
        if (IsUnlocked(type))
            return;

        if (waitUnlockAnimation)
            Data.WaitedUnlockAnimationsFeatures.Add(type);
        Data.UnlockedFeatures.Add(type);
        Save();
    }

    public void OnUnlockAnimationPlayed(FeatureType type) =>
        Change(data => data.WaitedUnlockAnimationsFeatures.Remove(type));
}

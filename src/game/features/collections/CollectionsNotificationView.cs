/*
 * Lights the dot while at least one collection passes CollectionView.HasClaimableReward, the same
 * test that its card uses. Init subscribes and sets the first state, each event works the state
 * out again from scratch, and Unsubscribe undoes the subscriptions.
 */
using System.Linq;
using Vesk.Config;
using Vesk.Data;

namespace Vesk.UI;

/// <summary>The dot on the collections tab, while any complete collection has a reward that the player can claim.</summary>
public sealed class CollectionsNotificationView : BaseNotificationView
{
    private static Collections Collections => Service.Data.Collections;

    public override void Init()
    {
        Collections.CollectionFreeRewardClaimed += OnCollectionChanged;
        Collections.CollectionPremiumRewardClaimed += OnCollectionChanged;
        Collections.CollectionCompleted += OnCollectionChanged;
        // Spending or earning can change whether a premium reward is affordable, with no event
        // from Collections.
        Service.Data.Resources.Changed += OnWalletChanged;
        UpdateNotificationState();
    }

    public override void Unsubscribe()
    {
        Collections.CollectionFreeRewardClaimed -= OnCollectionChanged;
        Collections.CollectionPremiumRewardClaimed -= OnCollectionChanged;
        Collections.CollectionCompleted -= OnCollectionChanged;
        Service.Data.Resources.Changed -= OnWalletChanged;
    }

    /// <summary>
    /// The feature is tested first, so a locked one never gets to the collections. Any stops at the
    /// first collection with something to claim.
    /// </summary>
    private void UpdateNotificationState() => SetNotificationState(
        Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.Collections)
        && Service.Configs.Require<CollectionsConfig>().Collections.Keys.Any(CollectionView.HasClaimableReward));

    private void OnCollectionChanged(string id) => UpdateNotificationState();

    private void OnWalletChanged(ResourceType type, int before, int after) => UpdateNotificationState();
}

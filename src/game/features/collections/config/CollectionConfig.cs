/*
 * Describes one collection: the condition that unlocks it, the episode and location it belongs to,
 * the items that complete it, and its rewards with the premium price.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class CollectionConfig
{
    public string Id { get; } = "";

    public UnlockCondition UnlockCondition { get; } = new();

    public string EpisodeID { get; } = null!;

    public string LocationID { get; } = "";

    public string[] TargetItems { get; } = [];

    public ResourceAdjustment[] FreeRewards { get; } = [];

    public ResourceAdjustment PremiumRewardPrice { get; } = new();

    public ResourceAdjustment[] PremiumRewards { get; } = [];
}

/*
 * Pairs a resource type with two authored amounts as a level's reward.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LevelRewardConfig
{
    public ResourceType ResourceType { get; }

    public int Amount { get; }

    public int BonusAmount { get; }
}

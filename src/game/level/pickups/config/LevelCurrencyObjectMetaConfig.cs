/*
 * Sets a pickup's terms: IsFree skips the popup altogether, while AdsOnly asks for the video even
 * from a player who could pay Price.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LevelCurrencyObjectMetaConfig
{
    public string Id { get; } = null!;

    public bool IsFree { get; }

    public bool AdsOnly { get; }

    public ResourceAdjustment Price { get; } = new();

    public ResourceAdjustment Reward { get; } = null!;
}

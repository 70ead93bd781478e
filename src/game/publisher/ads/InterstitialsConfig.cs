/*
 * Holds the configured values for interstitials; the focus notice reads its gift here.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class InterstitialsConfig : Record
{
    public int GameplayTimeDelaySeconds { get; }

    public ResourceAdjustment FocusLostReward { get; } = new();
}

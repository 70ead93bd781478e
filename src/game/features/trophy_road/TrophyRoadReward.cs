/*
 * Lists what one chest of the trophy road gives; empty unless configured.
 */
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class TrophyRoadReward
{
    [Authored] public ResourceAdjustment[] ResourceAdjustments { get; } = [];
}

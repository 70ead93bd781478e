using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The real game killed, or closed by Alt+F4, while a booster works in its window, and started again on its folder:
/// the booster is still held, or it is spent and what it did is kept; never spent for nothing, never counted twice.
/// The wand, which only the pond's puzzles offer, has a class of its own.
/// </summary>
public sealed class KilledDuringBoostersTests
{
    [Fact]
    public void A_game_dropped_during_the_hint_the_pointer_or_the_magnet_keeps_the_booster_or_its_finds() =>
        RealDrop.Play((player, drop) =>
        {
            player.HaveReached("Beach", 3);
            drop.EnterBy(() => RealDrop.ThroughCard(player, "Beach", 3));

            // At the tap, as the items fly together, as they are collected, and once they have arrived.
            drop.After("the magnet", () => player.UseBooster(MagnetBooster), WaitForBoosters, 0.05f, Drop.Kill);
            foreach (var (moment, how) in new[] { (1f, Drop.Close), (1.9f, Drop.Kill), (3.5f, Drop.Kill) })
                drop.After("the magnet", () => player.UseBooster(MagnetBooster), WaitForBoosters, moment, how, RealDrop.BoosterSpent);

            // As the view moves to the item, and while the highlight waits for a tap on it.
            foreach (var (moment, how) in new[] { (0.3f, Drop.Kill), (2, Drop.Close) })
                drop.After("the hint", () => player.UseBooster(HintBooster), () => player.Wait(1.5f), moment, how, RealDrop.BoosterSpent);
            drop.After("the pointer", () => player.UseBooster(PointerBooster), () => { }, 2, Drop.Close, RealDrop.BoosterSpent);

            void WaitForBoosters() => player.WaitUntil(() => !Eyes.Level.RequireSubService<Vesk.Core.BoostersSubService>().IsBoosterInUse);
        });
}

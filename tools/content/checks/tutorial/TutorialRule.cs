/*
 * Checks that the levels named by the tutorials hold the things the scripts point at, and that no
 * feature can unlock too early and disturb them. FaultsOf sends each runner to the check for its
 * type, and those checks reach their level through HasLevel. The unlock conditions take another
 * path: MayHoldBefore combines the answers that WaitsFor gives for the single triggers.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Vesk.Config;
using Vesk.Core;
using Vesk.Tutorial;

namespace Vesk.ContentTool;

/// <summary>
/// The first two levels are played with the tutorials' scripts, which point at things by id and assume that nothing
/// else comes in their way.
/// </summary>
internal sealed class TutorialRule : ContentRule
{
    /// <summary>
    /// Used as a constant pattern in FaultsOf, so it must stay a compile-time constant.
    /// </summary>
    private const int HintTutorialItems = 3;

    /// <summary>Both tutorial levels are played before this many levels are done.</summary>
    private const int TutorialLevels = 2;

    /// <summary>
    /// A condition is refused only if both tests agree: its feature could come between the
    /// tutorials, and it could hold with fewer than two levels done.
    /// </summary>
    public override IEnumerable<Fault> Check() =>
    [
        .. from record in All<TutorialConfig>()
           from fault in FaultsOf(record.Path, record.Asset)
           select fault,
        .. from record in All<FeatureUnlockConfig>()
           from condition in record.Asset.UnlockConditions
           where ComesBetweenTutorials(condition.Key) && MayHoldBefore(condition.Value, TutorialLevels)
           select FaultIn(record.Path, $"{condition.Key} must wait until {TutorialLevels} levels are done, "
               + "since the tutorials' levels take nothing else.", "unlockConditions", condition.Key.ToString()),
    ];

    // Items of features, collections and mini-games have no id of their own, as the chest's item has.
    private static bool ComesBetweenTutorials(FeatureType feature) =>
        feature.ToString().EndsWith("Item", StringComparison.Ordinal)
        || feature is FeatureType.Collections or FeatureType.RateUsFirstShow or FeatureType.RateUsSecondShow;

    private static IEnumerable<Fault> FaultsOf(string path, TutorialConfig config)
    {
        if (config.HardRunners.Count != 1)
            yield return FaultIn(path, "There must be exactly one hard tutorial: a fresh install opens its level.");

        foreach (var (runner, index) in config.HardRunners.OfType<Level1ItemHardTutorial>().Select((r, i) => (r, i)))
        {
            foreach (var problem in ProblemsOfFirstLevel(runner))
                yield return FaultIn(path, problem, "hardRunners", index);
        }

        // The index is taken over all soft runners, so it is the position in the file's list
        // whatever the runner's type.
        foreach (var (runner, index) in config.SoftRunners.Select((r, i) => (r, i)))
        {
            // The first arm matches a hint tutorial only when its amount is wrong. A right one
            // falls through to the last arm and gives no problem, as runners of other types do.
            var problem = runner switch
            {
                Level1HintBoosterSoftTutorial { ItemsAmount: not HintTutorialItems } =>
                    $"The hint tutorial starts at the find number {HintTutorialItems} of the first level.",
                Level2InteractiveObjectSoftTutorial second => ProblemOfSecondLevel(second),
                Level3MiniGameSoftTutorial miniGame => ProblemOfMiniGameLevel(miniGame),
                _ => null,
            };
            if (problem is not null)
                yield return FaultIn(path, problem, "softRunners", index);
        }
    }

    private static IEnumerable<string> ProblemsOfFirstLevel(Level1ItemHardTutorial runner)
    {
        if (!HasLevel(runner.LevelId, out var level))
            yield return $"There is no level '{runner.LevelId}'.";
        // Without a level there is nothing to look into, so the checks of its contents end here.
        if (level is null)
            yield break;

        var item = level.Items.FirstOrDefault(item => item.UniqueID == runner.TutorialItemId);
        // The pattern also fails on null, so a missing item and one that is kept back give the
        // same message, and the branch below can rely on an item.
        if (item is not { EnabledInitially: true })
            yield return $"Level {runner.LevelId} has no item {runner.TutorialItemId} on the board from the start.";
        else if (CoverAt(item) > 0)
            yield return $"Item {runner.TutorialItemId} of level {runner.LevelId} must lie in the open.";
        if (level.MiniGames.Count > 0 || level.CurrencyObjectConfigs.Count > 0)
            yield return $"Level {runner.LevelId} must have no mini-game and no pickup, which open windows.";
    }

    private static string? ProblemOfSecondLevel(Level2InteractiveObjectSoftTutorial runner)
    {
        if (!HasLevel(runner.LevelId, out var level))
            return $"There is no level '{runner.LevelId}'.";
        if (level is null)
            return null;
        if (runner.TutorialItemId != ItemView.NoConfigID)
            return $"The item is the one that the object hands out, whose id is {ItemView.NoConfigID}.";
        if (level.MiniGames.Count > 0)
            return $"Level {runner.LevelId} must have no mini-game, whose item could be taken for the object's.";

        // Only objects that hand out items are searched, so an id that belongs to another kind of
        // object counts as not found.
        var spawner = level.InteractiveObjects.Select(entry => entry.Value).OfType<ItemSpawnInteractiveConfig>()
            .FirstOrDefault(one => one.UniqueItemID == runner.TutorialObjectId);
        // The trigger is not written on the level's object but on its kind, which is looked up by
        // the object's ID.
        var kind = spawner is null
            ? null
            : Config<InteractiveObjectsConfig>()?.GetMetaConfig(spawner.ID);
        // A missing object, an unknown kind and a different trigger all fail this one comparison,
        // since null is not equal to InitialLevel.
        return kind?.TriggerConfig.TriggerType == SpawnerTriggerType.InitialLevel
            ? null
            : $"Level {runner.LevelId} needs an object {runner.TutorialObjectId} that hands out items from the start.";
    }

    /// <summary>It shows the first mini-game that a player meets, one that can be played.</summary>
    private static string? ProblemOfMiniGameLevel(Level3MiniGameSoftTutorial runner)
    {
        if (!HasLevel(runner.LevelId, out var level))
            return $"There is no level '{runner.LevelId}'.";
        if (level is null)
            return null;
        // An inactive mini-game with the right id does not count.
        if (!level.MiniGames.Any(game => game.UniqueGameID == runner.TutorialMiniGameId && !game.IsInactive))
            return $"Level {runner.LevelId} has no mini-game {runner.TutorialMiniGameId} that can be played.";

        // Takes the first free episode's levels in their order up to the tutorial's own: of A, B,
        // C with the tutorial in C, A and B are looked at. If the episode does not list that
        // level, all its levels count as earlier.
        var before = Config<EpisodesConfig>()?.FreeEpisodes.Values.FirstOrDefault()?.LevelMetaConfigs
            .Select(meta => meta.ID).TakeWhile(id => id != runner.LevelId) ?? [];
        // Earlier levels that are missing or give no config are passed over here.
        var earlier = before.FirstOrDefault(id => HasLevel(id, out var other) && other is { MiniGames.Count: > 0 });
        return earlier is null ? null : $"Level {earlier} comes before {runner.LevelId} and has a mini-game already.";
    }

    /// <summary>
    /// An id without a reference in LevelsConfig is handed to Has as a null path.
    /// </summary>
    private static bool HasLevel(string levelId, out LevelConfig? level) => Has(
        Config<LevelsConfig>()?.GetLevelConfigReference(levelId)?.RuntimeKey,
        out level);

    /// <summary>
    /// Places are matched by position, within 0.001, because the comparison has no id to go by. The
    /// highest cover among the matches counts. DefaultIfEmpty gives 0 when none matches, where Max
    /// alone would throw.
    /// </summary>
    private static float CoverAt(LevelItemConfig item) =>
        All<HidingPlaces>().SelectMany(record => record.Asset.Places)
            .Where(place => (place.Position - item.LocalPosition).Length() < 0.001f)
            .Select(place => place.Covered).DefaultIfEmpty(0).Max();

    /// <summary>Whether it could hold while fewer than that many levels are done. Unknown kinds are left alone.</summary>
    private static bool MayHoldBefore(UnlockCondition condition, int levels)
    {
        var waits = condition.TriggerConfigs.Select(trigger => WaitsFor(trigger, levels)).ToList();
        // With OneOf a single trigger that does not wait lets the condition hold early. Otherwise
        // all must hold, so one that waits is enough to delay it. Without triggers, OneOf counts
        // as never early and the other case as early.
        return condition.UnlockType == UnlockType.OneOf ? !waits.TrueForAll(wait => wait) : !waits.Contains(true);
    }

    /// <summary>
    /// True means that the trigger cannot fire before that many levels are done. Other kinds and
    /// unreadable counts give false, so a condition made of them alone counts as one that may hold
    /// early.
    /// </summary>
    private static bool WaitsFor(TriggerConfig trigger, int levels)
    {
        if (trigger.TriggerType is TriggerType.FeatureUnlockItemCollected)
            return true;
        if (trigger.TriggerType is not TriggerType.CompletedLevelsCount
            || !int.TryParse(trigger.Param2, CultureInfo.InvariantCulture, out var count))
        {
            return false;
        }

        // For 2 levels, '>=' and '==' need a count of at least 2, while '>' needs only 1, since
        // more than 1 already means 2. Any other operator counts as not waiting.
        return trigger.Param1 switch
        {
            ">=" or "==" => count >= levels,
            ">" => count >= levels - 1,
            _ => false,
        };
    }
}

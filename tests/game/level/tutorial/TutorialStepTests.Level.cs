/*
 * Plays tutorial scripts on a level to check when steps that wait for pages, taps, camera focus
 * and boosters come to their end. Every script writes a word to a list after each stage, so the
 * joined list tells how far it has come. Configuration and templates are put in place before the
 * level starts, and each script starts before the event it is to hear.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Core;
using Vesk.Tests.Boosters;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Tutorials;

public sealed partial class TutorialStepTests
{
    /// <summary>
    /// The unique ids are what the test looks objects up by: 1 is the switch, 2 and 3 are the
    /// crabs. The target asks for both crabs, so finding one leaves one.
    /// </summary>
    private const string SwitchAndCrab = """
        interactiveObjects:
          - value: {ItemSpawnInteractiveConfig: {uniqueItemID: 1, id: Switch, itemId: Pearl, maxInteractions: 1,
                    transformConfig: {localPosition: [-6, 0]}}}
        items: [{uniqueID: 2, id: Crab, zoneID: 5, localPosition: [6, 2], enabledInitially: true},
                {uniqueID: 3, id: Crab, zoneID: 5, localPosition: [0, -3], enabledInitially: true}]
        targets: [{itemID: Crab, amount: 2}]
        """;

    [Fact]
    public void Taps_on_the_level_are_heard_from_the_step_on_and_before_later_listeners() => LevelStage.Run(stage =>
    {
        Boot.Replace<TutorialConfig>("hardRunners: []");
        Boot.Replace<InteractiveObjectsConfig>("""
            metaConfigs: {Switch: {triggerConfig: {triggerType: InitialLevel}}}
            interactiveObjectTemplateReferences: {Switch: stage/Switch}
            """);
        // Added before the level starts, because the configuration above refers to the template by
        // this path.
        TestContent.Add("stage/Switch.yaml", "BoxCollider2D: {size: 4}\nTutorialStepTests.Switch:");
        stage.Start(SwitchAndCrab);
        var notes = new List<string>();
        var (lever, crab) = ((BaseInteractiveObject?)null, (ItemView?)null);
        new Script(
            new WaitForPageOpenStart<CoreGamePage>(),
            Note(notes, "opening"),
            new WaitForPageOpenComplete<Page>(),
            Note(notes, "open"),
            new AllowInteraction(() => [Lever(), Crab()]),
            new WaitForInteractiveObjectClick(Lever),
            Note(notes, "tapped"),
            new WaitForInteractiveObjectInteractionComplete(Lever),
            Note(notes, "switched"),
            new WaitForItemClick(Crab),
            Note(notes, "found"),
            new ForbidInteraction(() => [Lever(), Crab()]),
            new ToggleZoom(false),
            new FocusTransform(() => GetItemView(3)?.Transform, duration: 1),
            Note(notes, "focused"),
            new WaitDelayFrames(100000)).Start();

        // The page counts as open only once the location's welcome is over.
        var page = stage.OpenPage();
        // The page has only begun to open, so the wait for its start is over and the wait for its
        // completion is not.
        Assert.Equal("opening", string.Join(' ', notes));
        stage.Game.StepUntil(() => page.IsInteractable);
        Assert.Equal("opening open", string.Join(' ', notes));
        var scroll = BoosterStage.Level.CoreViews.ScrollViewNew!;
        // Crab 3 is not among the allowed objects, so this tap adds no note and leaves the crab on
        // the board. The switch is allowed, and its tap ends both the wait for the click and the
        // wait for the interaction.
        stage.Click(GetItemView(3)!);
        stage.Click(Lever());
        Assert.Equal("opening open tapped switched", string.Join(' ', notes));

        var heardLater = "";
        // This listener is added after the step's own. It copies the notes at the moment it is
        // called, so finding "found" among them shows that the step heard the tap first.
        Crab().Clicked += _ => heardLater = string.Join(' ', notes);
        stage.Click(Crab());
        Assert.Equal(("opening open tapped switched found", false), (heardLater, scroll.IsZoomable));
        // Forbidding the interaction and turning zoom off do not wait, so both have taken effect
        // by the time the tap returns.
        Assert.Empty(ControlUtility.CurrentControls);
        // The focus takes one second: at 0.9 there are still the five notes up to "found", and at
        // 1.1 the sixth, "focused", has been added.
        stage.Game.StepSeconds(0.9f);
        Assert.Equal(5, notes.Count);
        stage.Game.StepSeconds(0.2f);
        Assert.Equal(6, notes.Count);
        Assert.Equal(1, BoosterStage.ItemsLeft);

        // Asked once, while they are on the board.
        BaseInteractiveObject Lever() => lever ??= GetInteractiveObject(1)!;
        ItemView Crab() => crab ??= GetItemView(2)!;
    });

    [Fact]
    public void A_booster_wait_ends_at_the_first_frame_at_which_the_booster_is_idle() => LevelStage.Run(stage =>
    {
        Boot.Replace<TutorialConfig>("hardRunners: []");
        stage.Play(BoosterStage.Crabs([0, 6]));
        var notes = new List<string>();
        new Script(
            new WaitForBoosterComplete(ResourceType.HintBooster),
            Note(notes, "idle"),
            new AllowInteraction(() => GetBoosterButton(ResourceType.HintBooster)),
            new WaitForBoosterButtonClick(() => GetBoosterButton(ResourceType.HintBooster)),
            Note(notes, "used"),
            new AllowInteraction(() => [GetItemView(1)!, GetItemView(2)!]),
            new WaitForBoosterComplete(ResourceType.HintBooster),
            Note(notes, "done")).Start();
        // The booster is idle from the outset, yet the wait does not end within Start. It takes
        // the next frame to notice.
        Assert.Empty(notes);
        stage.Game.Step();
        Assert.Equal("idle", string.Join(' ', notes));

        // The use ends the wait for the button and writes "used". The second wait for the booster
        // then holds the script for as long as the use is in progress.
        stage.Use(ResourceType.HintBooster);
        var booster = BoosterStage.Running.GetBooster(ResourceType.HintBooster)!;
        Assert.Equal(("idle used", true), (string.Join(' ', notes), booster.UseInProgress));
        // By now the hint must have an item highlighted, and tapping that item is what brings its
        // use to an end.
        stage.Game.StepSeconds(2);
        stage.Click(((HintBooster)booster).HighlightedItem!);
        // Stepping stops at the frame that adds the third note, and at that frame the booster must
        // already be idle.
        stage.Game.StepUntil(() => notes.Count == 3);
        Assert.False(booster.UseInProgress);
    });

    /// <summary>Its interaction ends within the tap.</summary>
    public sealed class Switch : BaseInteractiveObject
    {
        protected override GameTask ProcessInteraction() => GameTask.Completed;
    }
}

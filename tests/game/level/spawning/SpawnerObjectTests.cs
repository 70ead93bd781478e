/*
 * Checks the interactive objects that hand out items when clicked: how they unlock, where their
 * items land, what a resume keeps and which one is highlighted. Open writes the configuration for
 * a row of objects that share one trigger and hold two pearls each, beside two crabs whose finds
 * drive the triggers. Tests then click, step the game and fetch the objects again after each
 * resume. A separate test covers the curves of the flights.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class SpawnerObjectTests
{
    /// <summary>
    /// The points are relative to the object, so its scale applies to them: with a scale of -1 the
    /// first lands at (6, 2) instead of (-6, 2).
    /// </summary>
    private const string TwoPoints =
        "spawnPoints: [{localPosition: [-6, 2], zoneID: 1}, {localPosition: [6, -2], zoneID: 3}]";

    [Theory]
    [InlineData("Chest", 1)]
    [InlineData("CoconutPalm", -1)]
    public void Each_click_sends_an_item_to_a_new_point_until_the_object_is_spent(string kind, int scaleX) =>
        LevelStage.Run(stage =>
        {
            Open(stage, "InitialLevel", kind, $"{TwoPoints}, transformConfig: {{localScale: [{scaleX}, 1, 1]}}");
            var source = Objects(stage)[0];

            for (var handedOut = 1; handedOut <= 2; handedOut++)
            {
                stage.Click(source);
                // This click comes while the object is still busy with the first and must not
                // count: the pearls have to number one after the first round and two after the
                // second.
                stage.Click(source);
                stage.Game.StepSeconds(4);
                Assert.Equal(handedOut, stage.Count("Pearl"));
            }

            Assert.False(source.CanInteract || source.RequireComponent<Skeleton>().Enabled);
            // Sorted by zone, because the order in which the points are used is left open: zone 1
            // comes first, then zone 3.
            var pearls = stage.Items.Where(item => item.ID == "Pearl").OrderBy(item => item.ZoneID).ToList();
            Near.Equal(new Vector2(-6 * scaleX, 2), pearls[0].Position2D);
            Near.Equal(new Vector2(6 * scaleX, -2), pearls[1].Position2D);
            pearls.ForEach(stage.Click);
            Assert.Equal(0, stage.Count("Pearl"));
        });

    [Fact]
    public void A_drag_across_it_is_no_click() => LevelStage.Run(stage =>
    {
        Open(stage, "InitialLevel", "CoconutPalm");
        var palm = Objects(stage)[0];
        var middle = CameraManager.GetCamera(palm.SceneObject)!
            .WorldToScreenPoint(palm.HighlightPosition.WithZ(0)).XY();

        // A drag of 62 pixels is no click, one of 58 is. The longer one goes first, since the
        // click leaves the palm unable to interact.
        stage.Game.Drag(middle - new Vector2(0, 31), middle + new Vector2(0, 31));
        Assert.True(palm.CanInteract);
        stage.Game.Drag(middle - new Vector2(0, 29), middle + new Vector2(0, 29));
        Assert.False(palm.CanInteract);
    });

    /// <summary>
    /// All of these are met by the second crab. AllItemsCollected is too, although the pearls are
    /// still open targets, because they have not been handed out yet.
    /// </summary>
    [Theory]
    [InlineData("ItemsCollected 2")]
    [InlineData("ItemsCollected 2 Zone_4")]
    [InlineData("EmptyZone - Zone_4")]
    [InlineData("AllItemsCollected")]
    public void Finds_from_before_a_resume_count_towards_its_unlocking(string trigger) => LevelStage.Run(stage =>
    {
        Open(stage, trigger);
        stage.Find("Crab");
        stage.Resume();
        Assert.False(Objects(stage)[0].CanInteract);

        // The second crab is only taken, so it is in flight at the resume and still has to count.
        stage.Take("Crab");
        stage.Resume();
        Assert.True(Objects(stage)[0].CanInteract);
    });

    [Fact]
    public void One_that_has_handed_out_is_resumed_unlocked_with_its_unfound_items() => LevelStage.Run(stage =>
    {
        Open(stage, "TimeElapsed 20");
        stage.Game.StepUntil(() => Objects(stage)[0].CanInteract);
        stage.Click(Objects(stage)[0]);
        stage.Game.StepUntil(() => stage.Count("Pearl") == 1);

        stage.Resume();
        Assert.Equal(1, stage.Count("Pearl"));
        stage.Find("Pearl");
        // Works at once after the resume: an object that has handed something out does not wait
        // another 20 seconds for its trigger.
        stage.Click(Objects(stage)[0]);
        stage.Game.StepUntil(() => stage.Count("Pearl") == 1, withinSeconds: 2);

        stage.Resume();
        Assert.Equal(1, stage.Count("Pearl"));
        // Both of its two interactions are used up, the first of them before the earlier resume.
        Assert.False(Objects(stage)[0].CanInteract);
    });

    [Fact]
    public void Nothing_of_an_object_reaches_the_next_level() => LevelStage.Run(stage =>
    {
        Open(stage, "ItemsCollected 1", fields: TwoPoints, count: 2);
        // Kept from before the reload, because the old trigger itself is checked at the end: a
        // find in the next level would meet its condition if it were still listening.
        var trigger = Objects(stage)[0].Trigger!;
        Objects(stage)[1].Trigger!.ForceTrigger();
        stage.Click(Objects(stage)[1]);
        // Long enough for the handing out to begin but not to end, so the reload interrupts it.
        stage.Game.StepSeconds(0.8f);

        stage.Core.Reload(LevelStage.NextLevel);
        stage.Game.StepSeconds(4);
        stage.Find("Crab");

        Assert.Equal(0, stage.Count("Pearl"));
        Assert.False(trigger.IsTriggered);
    });

    [Fact]
    public void The_nearest_usable_one_shines_when_the_board_is_empty_until_it_is_clicked() => LevelStage.Run(stage =>
    {
        Open(stage, "ItemsCollected 9", count: 3, highlightDelay: 60);
        var objects = Objects(stage);
        // Two crabs can never give the nine finds the trigger asks for, so forcing it unlocks
        // these two and leaves the first object locked.
        objects[1].Trigger!.ForceTrigger();
        objects[2].Trigger!.ForceTrigger();
        stage.Find("Crab");
        Assert.DoesNotContain(objects, Shines);

        stage.Find("Crab");
        stage.Game.StepSeconds(0.4f);
        // The objects stand at 0, 10 and 20. The first is locked, so the light goes to the one at
        // 10 and not to the one at 20.
        Assert.Equal([false, true, false], objects.Select(Shines));
        stage.Click(objects[1]);
        Assert.DoesNotContain(objects, Shines);
    });

    [Fact]
    public void With_no_delay_the_search_for_one_to_shine_goes_on_frame_by_frame() => LevelStage.Run(stage =>
    {
        Open(stage, "ItemsCollected 1", highlightDelay: 0);
        stage.Find("Crab");
        // One find unlocks the chest, and it has to light up soon after, with the other crab still
        // on the board.
        stage.Game.StepUntil(() => Shines(Objects(stage)[0]), withinSeconds: 0.5f);
    });

    /// <summary>
    /// The anchors are fractions of the way to the target. For (-4, 2) the regular shape gives (0.6
    /// * -4, 0.3 * 2) = (-2.4, 0.6) and (0.9 * -4, 0.7 * 2) = (-3.6, 1.4). The bow first swings
    /// upwards although its targets lie below, and towards the bottom right it also starts out to
    /// the left.
    /// </summary>
    [Theory]
    [InlineData(false, TargetDirection.UpperLeft, -4, 2, -2.4f, 0.6f, -3.6f, 1.4f)]
    [InlineData(false, TargetDirection.BottomRight, 4, -2, 2.4f, -0.6f, 3.6f, -1.4f)]
    [InlineData(true, TargetDirection.BottomLeft, -4, -2, -1.6f, 0.6f, -3.2f, -0.8f)]
    [InlineData(true, TargetDirection.BottomRight, 4, -2, -4, 0.6f, 0, -1.6f)]
    public void A_flight_bends_by_its_shape(
        bool isBow, TargetDirection direction, float x, float y, float x1, float y1, float x2, float y2)
    {
        IBezierAnchorsProvider shape = isBow ? new BowBezierAnchorsProvider() : new RegularBezierAnchorProvider();
        // The depths differ on purpose: the first anchor has to take its depth from the start, 0,
        // and the second from the target, 1.
        var (first, second) = shape.GetAnchorPositions(direction, Vector3.Zero, new Vector3(x, y, 1));
        Near.Equal(new Vector3(x1, y1, 0), first);
        Near.Equal(new Vector3(x2, y2, 1), second);
    }

    /// <summary>
    /// Any strength above zero counts, so a light that is still fading in is seen too.
    /// </summary>
    private static bool Shines(BaseInteractiveObject source) =>
        source.RequireComponent<Skeleton>().SharedMaterial.GetFloat(MaterialProperty.HighlightStrength) > 0;

    private static BaseInteractiveObject[] Objects(LevelStage stage) =>
        [.. stage.Get<InteractiveObjectsSubService>().SpawnedItems];

    /// <summary>Two crabs, and objects of two pearls each in a row from the middle to the right.</summary>
    private static void Open(
        LevelStage stage,
        string trigger,
        string kind = "Chest",
        string fields = "",
        int count = 1,
        int? highlightDelay = null)
    {
        // No delay given means that highlighting is switched off below, while a delay of 0 leaves
        // it on; the two must not be mixed up.
        Boot.Replace<HighlightsConfig>($"configs: {{InteractiveHighlight: {highlightDelay ?? 0}}}");
        Boot.Replace<InteractiveObjectsConfig>($$$"""
            metaConfigs: {Source: {triggerConfig: {{{Spawning.Trigger(trigger)}}} }}
            interactiveObjectTemplateReferences: {Source: locations/beach/{{{kind}}}}
            """);
        // The first object gets no position, so that a caller's fields can bring a transformConfig
        // of their own without repeating the key. That works for the first object only: those
        // after it already have one.
        var objects = Enumerable.Range(0, count).Select(i => "{value: {ItemSpawnInteractiveConfig: {"
            + $"uniqueItemID: {i + 1}, id: Source, itemId: Pearl, maxInteractions: 2, "
            + (i > 0 ? $"transformConfig: {{localPosition: [{i * 10}, 0]}}, " : "") + fields + "}}}");
        // The pearls are added to the board's targets, two for each object, so three objects make
        // 6. This relies on the exact text "targets: [" in the board; if it were not found,
        // Replace would change nothing and raise no error.
        stage.Open(
            Spawning.Board(2, 0).Replace("targets: [", $"targets: [{{itemID: Pearl, amount: {2 * count}}}, ")
                + $"interactiveObjects: [{string.Join(", ", objects)}]",
            $"isHighlightEnabled: {(highlightDelay is null ? "false" : "true")}");
    }
}

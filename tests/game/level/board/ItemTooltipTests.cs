/*
 * Checks the label that names a found item: its text and tick, its place and depth, and what it
 * holds when it is back in the pool. One test gets its labels by clicking items, the other calls
 * ItemTooltip.Show directly to choose names and position.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Xunit;

namespace Vesk.Tests.CoreGame;

public class ItemTooltipTests
{
    [Fact]
    public void It_counts_the_find_and_ticks_the_last_one() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        // The first crab of two shows its count, the second only its name and the tick.
        foreach (var expected in new[] { "Crab 1/2", "Crab" })
        {
            stage.Click(stage.Items[0]);
            var tooltip = Assert.Single(Scenes.FindComponents<ItemTooltip>());
            var texts = tooltip.GetComponentsInChildren<SdfText>().Select(text => text.Text);
            Assert.Equal(expected, string.Join(' ', texts));
            Assert.Equal(expected == "Crab", tooltip.Transform.Find("Tick")!.SceneObject.ActiveSelf);
            // The first label must be gone before the next click, as Assert.Single allows one at a
            // time.
            stage.Game.StepSeconds(2.8f);
        }

        Assert.Empty(Scenes.FindComponents<ItemTooltip>());

        // Waiting in the pool, the labels hold on to no item's picture, which would keep that item's atlas page.
        Assert.All(
            Scenes.FindComponents<ItemTooltip>(includeInactive: true),
            pooled => Assert.Null(pooled.Transform.Find("Picture")!.RequireComponent<Image>().Sprite));
    });

    [Fact]
    public void Labels_stay_within_the_location_and_each_lies_nearer_up_to_a_limit() => LevelStage.Run(stage =>
    {
        stage.Open(Boards.ThreeItems);
        var location = stage.Get<LocationLoaderSubService>().LocationView;
        for (var i = 0; i < 9; i++)
        {
            var name = new string('m', 2 * i + 1);
            // The point is close to the corner of the location, which ends at (48, 30), so a label
            // centred there would stick out.
            ItemTooltip.Show(new(name, 1, 2, null, new(47, 29, 0), 7, location.Bounds, location.Transform, 1));
        }

        stage.Game.StepSeconds(0.8f);
        var labels = Scenes.FindComponents<ItemTooltip>();
        // A smaller Z is nearer: each label lies one unit before the last, up to seven, so the
        // ninth shares the eighth's depth.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 7, 7], labels.Select(label => MathF.Round(labels[0].Position.Z - label.Position.Z)));
        var plates = labels.ConvertAll(label => label.Transform.Find("Plate")!.RequireComponent<Image>().RenderBounds);
        Assert.All(plates, plate => Assert.True(plate.Max is { X: > 47.5f and < 48.01f, Y: > 28 and < 30.01f }));
        Assert.True(plates[^1].Size.X > 2 * plates[0].Size.X);
    });
}

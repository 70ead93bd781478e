/*
 * Measures what the level page and the store box draw and compares it with the view of the camera
 * that shows them. Drawn turns a part's renderers into one flat rectangle, Window gives the
 * camera's view in the same world units, and Grown widens or shrinks a rectangle to express a
 * minimum gap. Parts are found by their path in the hierarchy, so renaming or moving one means
 * changing the path here too.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.Tests.CoreGame;
using Vesk.UI;
using Vesk.Utility;
using Xunit;

namespace Vesk.Tests.Screens;

/// <summary>What the level's page and the store over it draw, laid against the window at its usual shapes.</summary>
public sealed class LevelPageLayoutTests
{
    // A wide window, a portrait one, and the wide one dragged lower while the level runs.
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (540, 960), (1600, 900), (1600, 686)];

    /// <summary>
    /// Paths are relative to the page's root. A control left out of this list is checked neither
    /// for overlaps nor for leaving the window.
    /// </summary>
    private static readonly string[] Controls =
    [
        "TopLeft/Home", "TopLeft/Store", "TopLeft/Wheel/Body/Slide/Tab", "TopRight/Info", "TopRight/Settings",
        "Top/Name", "Bottom/Dock/LeftTools/Collection/Body", "Bottom/Dock/RightTools/Boosters",
    ];

    /// <summary>Everything that the part and its children draw, badges that may show among them.</summary>
    private static Rect Drawn(Component root, string path, bool withChildren = true)
    {
        // A missing path fails with its name, which says more than a null reference. Without
        // children, the part itself must carry a renderer.
        var part = root.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"No {path}");
        var renderers = withChildren ? part.GetComponentsInChildren<Renderer>(includeInactive: true) : [part.GetComponent<Renderer>()!];
        var box = renderers.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Union(b));
        return Rect.FromMinMax(box.Min.XY(), box.Max.XY());
    }

    /// <summary>In world units: how far apart two controls stand at least, and the store from the window's edges.</summary>
    private const float Apart = 0.1f;

    /// <summary>
    /// Moves the lower left corner out by the margin and adds it twice to the size, so the centre
    /// stays put. A negative margin shrinks: by -0.2, a 10 by 6 rectangle becomes 9.6 by 5.6.
    /// </summary>
    private static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    private static Rect Window(int layer) => CameraManager.GetCamera(layer)!.ViewRect();

    [Fact]
    public void The_pages_controls_lie_apart_and_inside_the_window_and_a_folded_widget_shows_only_its_tab() =>
        LevelStage.Run(stage =>
        {
            stage.Start(PageStage.Board);
            var page = stage.OpenPage();
            // Turned on by hand so that the layout is checked with the collection tool showing.
            page.Transform.Find("Bottom/Dock/LeftTools/Collection")!.SceneObject.SetActive(true);
            // One page lives through the shapes in turn, so a layout that is right on opening but
            // not renewed on a resize fails too.
            foreach (var (width, height) in Shapes)
            {
                stage.Game.Resize(width, height);
                stage.Game.Step(2);
                var window = Window(LevelLayers.Interface);
                var drawn = Controls.ToDictionary(path => path, path => Drawn(page, path));
                foreach (var (path, rect) in drawn)
                {
                    // An empty rectangle could pass the checks below without anything being
                    // visible.
                    Assert.True(rect is { Width: > 0, Height: > 0 }, $"{path} draws nothing");
                    Assert.True(window.Contains(rect.Min) && window.Contains(rect.Max),
                        $"{path} at {rect} leaves the window {window} at {width}x{height}");
                    // Growing one of the two by 0.1 makes them overlap as soon as the gap between
                    // them is smaller than that.
                    var touched = drawn.Where(other => other.Key != path && Grown(other.Value, Apart).Overlaps(rect))
                        .Select(other => other.Key);
                    Assert.True(!touched.Any(), $"{path} overlaps {string.Join(", ", touched)} at {width}x{height}");
                }

                // The board sits on the same slide as the tab, which is in Controls. So the tab
                // must be fully inside the window while the board is fully outside.
                Assert.False(window.Overlaps(Drawn(page, "TopLeft/Wheel/Body/Slide/Board")), $"the folded board shows at {width}x{height}");
            }
        });

    [Fact]
    public void The_store_over_a_level_keeps_clear_of_a_narrow_windows_edges() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        var page = stage.OpenPage();
        stage.Game.Resize(540, 960);
        stage.Game.Step(2);
        stage.Click(page.StoreButton!);
        // Positions are only worth measuring once the box has stopped moving in.
        stage.Game.StepUntil(() => MessageManager.IsTop<StoreMessageBox>() && !MessageManager.IsInTransition);
        var box = MessageManager.GetMessage<StoreMessageBox>()!;
        // The view is that of the box's own layer, cut by 0.2 on each side, twice the gap asked
        // for between controls.
        var window = Grown(Window(box.SceneObject.Layer), -2 * Apart);
        // The frame's own panel: its rows run on beyond it, behind masks.
        foreach (var (path, withChildren) in (ReadOnlySpan<(string, bool)>)[("Frame", false), ("Frame/Awning", true), ("Frame/Close", true)])
        {
            var rect = Drawn(box, path, withChildren);
            Assert.True(window.Contains(rect.Min) && window.Contains(rect.Max), $"{path} at {rect} leaves the window {window}");
        }

        // The rows' collider has to end above the frame's lower edge, or rows could be pressed
        // below the frame. Y is the lower edge, since Drawn builds its rectangle from the minimum
        // corner.
        var bottom = box.Wrapper.SelectedTab!.List.GetComponent<BoxCollider2D>()!.Bounds.Min.Y;
        Assert.True(Drawn(box, "Frame", withChildren: false).Y < bottom, $"the rows run on to {bottom}, below the frame at {Drawn(box, "Frame", withChildren: false)}");
    });
}

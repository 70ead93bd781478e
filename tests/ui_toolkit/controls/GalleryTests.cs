/*
 * Draws the gallery's pages with real graphics and works its controls with a simulated pointer.
 * Show prepares each run: a virtual display, a window, the gallery's content and a plain Paper
 * background. Capture then renders a frame, saves it as a PNG and returns its pixels. Tests read
 * those pixels by comparing them with Paper, so that any other colour means something was drawn
 * there.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.UI.Tests;

/// <summary>The gallery in a real window. Its pictures are left in screenshots/ beside the tests.</summary>
public sealed class GalleryTests
{
    private static readonly Color32 Paper = new(238, 238, 238);

    private static readonly GameOptions InWindow = new()
    {
        ScreenWidth = 1280,
        ScreenHeight = 720,
        Facilities = () =>
        {
            // Created only when the run asks for its facilities, by which time Show has started
            // the display that the window needs. The graphics use the window's Gl, so the window
            // comes first.
            var window = new GameWindow(new WindowOptions { Width = 1280, Height = 720 });
            return [window, new GlGraphics(window.Gl)];
        },
    };

    [Theory]
    [InlineData("Images")]
    [InlineData("Fills")]
    [InlineData("Texts")]
    public void A_page_of_graphics_is_drawn(string name) => Show(stage =>
    {
        stage.Add($"extends: pages/{name}");

        var picture = Capture(stage, name);

        // Looks down one column, a third of the way across, and is content with a single pixel
        // that differs from the background.
        Assert.Contains(Enumerable.Range(0, picture.Height), y => picture[picture.Width / 3, y] != Paper);
    });

    [Fact]
    public void Every_control_answers_the_pointer_and_lists_stay_within_their_masks() => Show(stage =>
    {
        var page = new ControlsPage(stage);
        Capture(stage, "Controls-untouched");

        stage.Click(-11, 5.5f);
        // This drag starts on the same column of rows as the click before it, but must scroll
        // without clicking: Taken holds only "Row 1" afterwards.
        stage.Drag(new(-11, -5.5f), new(-11, 5), frames: 20);
        stage.Game.StepSeconds(0.5f);
        stage.TurnWheel(-11, 0, -1);
        // One notch moves either list by 3 units along its own axis: the grid in Y, the strip in
        // X.
        stage.TurnWheel(-3.8f, 0, -1);
        stage.TurnWheel(9, -7, -1);
        Assert.Equal(["Row 1"], page.Taken);
        Assert.InRange(page.Get<ScrollBar>("List/Bar").Value, 0.03f, 0.1f);
        Near.Equal(new Vector2(0, 3), page.Get<ListView>("Grid").Offset());
        Near.Equal(new Vector2(-3, 0), page.Get<ListView>("Strip").Offset());

        // The next five gestures work the check box, the switch, the slider, the second tab and
        // the star, in the order of the assertions below.
        stage.Click(8.5f, 7.5f);
        stage.Drag(new(12.3f, 7.5f), new(15, 7.5f));
        stage.Drag(new(2, 5), new(11.1f, 5));
        stage.Click(7.5f, -1);
        stage.Drag(new(11, -3.5f), new(15.5f, -3.5f));
        Assert.True(page.Get<CheckBox>("Check").Value);
        Assert.True(page.Get<Toggle>("Switch").Value);
        // The progress bar has no input of its own here: it gets 0.7 through the slider's Changed
        // event, wired in ControlsPage.
        Assert.Equal(0.7f, page.Get<ProgressBar>("Progress").Value, 1e-3);
        Assert.True(page.Get<TabContent>("Tabs/Second").IsOpened);
        Near.Equal(page.Get<Transform>("Socket").Position.XY(), page.Get<Element>("Star").Position2D);

        stage.Click(5.5f, 1.2f);
        InputFeed.Text("Captain Vesk");
        // The text is only fed to the input and reaches the field in the frames stepped after it.
        // This click falls within the field, so it does not end the typing.
        stage.Click(5.5f, 1.2f);
        var picture = Capture(stage, "Controls");
        Assert.Equal("Captain Vesk", page.Get<InputField>("Name").Value);

        // Below the columns, and beside the strip, there are elements that the masks must hide.
        Assert.All(Line(new(-17, -9.9f), new(0, -8.4f)), color => Assert.Equal(Paper, color));
        Assert.All(Line(new(0.1f, -7.5f), new(1.4f, -6.5f)), color => Assert.Equal(Paper, color));

        stage.Click(3.5f, 7.5f);
        Assert.True(page.Get<DropdownPopup>("Popup").IsActiveAndEnabled);
        Capture(stage, "Controls-popup");
        // The first of these clicks only closes the open popup, which swallows it. The second
        // reaches the menu and opens it.
        stage.Click(13.5f, 1.2f);
        stage.Click(13.5f, 1.2f);
        Capture(stage, "Controls-menu");
        stage.Click(13.5f, -3.4f);
        Assert.Equal(("Hard", false), (page.Get<WordMenu>("Menu").Data, page.Get<Element>("Popup").IsActiveAndEnabled));

        // Reads 100 evenly spaced pixels between two world points from the picture taken above,
        // not from the current screen. The last sample is at 0.99 of the way, just short of the
        // end point.
        Color32[] Line(Vector2 from, Vector2 to) =>
        [
            .. Enumerable.Range(0, 100)
                .Select(i => stage.ToScreen(Vector2.Lerp(from, to, i / 100f)))
                .Select(point => picture[(int)point.X, (int)point.Y]),
        ];
    });

    [Fact]
    public void A_list_of_200_rows_is_dragged_flung_and_wheeled_without_allocating() => Show(stage =>
    {
        var list = new ControlsPage(stage).Get<ListView>("List");
        // An unmeasured round first, so that work done only once, such as compiling the methods,
        // stays out of the count.
        Scroll();

        // The runtime may allocate once on this thread while it swaps in faster code, which a busy machine delays; what
        // the list allocates itself shows in every round.
        var least = long.MaxValue;
        for (var round = 0; round < 3 && least > 0; round++)
        {
            // Starting each round from the middle leaves room to scroll. The range checked at the
            // end, 0.55 to 0.9, then shows that the list did move and did not run into its end.
            list.ContainerNormalizedPosition = 0.5f;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Scroll();
            // Keeps the smallest round: 4096 bytes and then 0 gives 0, which also ends the loop.
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        Assert.InRange(list.ContainerNormalizedPosition, 0.55f, 0.9f);

        void Scroll()
        {
            stage.Drag(new(-11, -5.5f), new(-11, 5));
            // These frames come after the release, so they measure the fling and not the drag.
            stage.Game.Step(20);
            stage.TurnWheel(-11, 0, -5);
        }
    });

    private static void Show(Action<UiStage> test)
    {
        // Must exist before the window and outlast it, so it is declared outside the run.
        using var display = VirtualDisplay.StartForThisProcess();
        UiStage.Run(InWindow, stage =>
        {
            // Disposal goes in reverse order: the graphics first, then the window whose Gl they
            // use, and the display last.
            using var window = Application.GetFacility<GameWindow>();
            using var graphics = Application.GetFacility<GlGraphics>();
            // Mounted before the test body runs, because the pages and controls it adds are loaded
            // from this folder.
            ContentLibrary.Mount(new FolderContentSource(Path.Combine(AppContext.BaseDirectory, "gallery", "content")));
            stage.Camera.ZoomFactor = 1.92f;
            stage.Camera.ScreenCamera!.Background = Paper;
            stage.Game.Step();
            test(stage);
        });
    }

    private static Screenshot Capture(UiStage stage, string name)
    {
        // A frame is stepped first so that the picture shows the latest changes.
        stage.Game.Step();
        var picture = Application.GetFacility<GlGraphics>().Capture();
        picture.SavePng(Path.Combine(AppContext.BaseDirectory, "screenshots", $"{name}.png"));
        return picture;
    }
}

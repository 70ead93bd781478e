/*
 * Checks the loading overlay that several scopes share. LoadingTransition.Show returns a scope,
 * awaiting it waits for the fade-in, and disposing the last open scope fades the overlay out. The
 * tests overlap scopes and read the label, the alpha and the lazy camera of layer 9 to see who
 * still holds the overlay.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class LoadingTransitionTests
{
    private const string Overlay = """
        LoadingTransition: {fadeGroup: ., progressbar: Bar, progressText: Label}
        FadeGroup: {sdfTexts: [Label]}
        children:
          Bar: {Image: , ProgressBar: {progressSprite: .}}
          Label: {SdfText: }
        """;

    [Fact]
    public void Scopes_share_one_overlay_that_leaves_with_the_last() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<LoadingTransition>(Overlay);
        var (first, second) = (LoadingTransition.Show(9), LoadingTransition.Show(8));
        var overlay = Assert.Single(WidgetStage.Showing<LoadingTransition>());
        var label = overlay.GetComponentInChildren<SdfText>()!;
        // The first scope decides the layer, so it stays 9 although the second asked for 8.
        Assert.Equal((9, -48, 0, true), (label.SceneObject.Layer, overlay.Position.Z, label.Alpha, stage.IsLazyCameraOn));

        stage.Game.Await(Wait(second));
        Assert.Equal(1, label.Alpha);
        Assert.True(Wait(first).IsCompleted);

        overlay.Report(0.6f);
        stage.Game.StepSeconds(0.15f);
        // A lower report does not take the progress back, so the label goes on to 60%.
        overlay.Report(0.1f);
        first.Dispose();
        // Disposing a scope twice counts once; otherwise this would release the second scope's
        // hold and fade the overlay.
        first.Dispose();
        stage.Game.StepSeconds(1);
        Assert.Equal(("60%", 1), (label.Text, label.Alpha));

        overlay.Report(0.7f);
        second.Dispose();
        stage.Game.StepSeconds(0.4f);
        Assert.Equal("100%", label.Text);
        Assert.False(stage.IsLazyCameraOn || LoadingTransition.Scope.HasCurrentTransition);
        Assert.Empty(WidgetStage.Showing<LoadingTransition>());

        // Wraps the awaitable scope in a task, which Game.Await can run and whose completion can
        // be read.
        static async GameTask Wait(LoadingTransition.Scope scope) => await scope;
    });

    [Fact]
    public void A_show_during_the_fade_out_brings_up_an_overlay_that_stays() => WidgetStage.Run(stage =>
    {
        WidgetStage.Pool<LoadingTransition>(Overlay);
        LoadingTransition.Show(9).Dispose();
        Assert.Equal(1, Assert.Single(WidgetStage.Showing<SdfText>()).Alpha);

        var scope = LoadingTransition.Show(9);
        // One second is long enough for the interrupted fade-out to have removed the overlay or
        // switched its camera off, had it not been stopped.
        stage.Game.StepSeconds(1);

        Assert.Equal([scope.Transition!], WidgetStage.Showing<LoadingTransition>());
        Assert.Equal((0, true), (scope.Transition!.GetComponentInChildren<ProgressBar>()!.Value, stage.IsLazyCameraOn));
    });
}

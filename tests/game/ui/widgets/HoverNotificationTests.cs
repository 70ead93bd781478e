/*
 * Checks the banner that reports progress on a daily task, from the request for it until it leaves
 * the screen. Three tests pool a small template on layer 10 through Start, while the last runs on
 * Desk with the game's own template. A test asks for a banner through NotificationsService or
 * PlayAsync, steps the game clock, then reads the components that are showing. Start must come
 * before the request, because it starts the services and fills the pool.
 */
using System;
using System.IO;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data.DailyTasks;
using Vesk.Tests.Windows;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Widgets;

public sealed class HoverNotificationTests
{
    private const string Banner = """
        TaskProgressHoverNotificationView:
          {container: Body, icon: Icon, description: Task, openVfx: Sparks,
           rewardText: Reward, progress: Count, progressBar: Body}
        children:
          Body: {Image: , ProgressBar: {progressSprite: .}}
          Icon: {Image: }
          Task: {SdfText: }
          Reward: {SdfText: }
          Count: {SdfText: }
          Sparks: {ParticleSystem: }
        """;

    /// <summary>
    /// The task's goal is 5, so progress 2 fills the bar to 2/5 = 0.4 without sparks, and 5 fills
    /// it to 1 with them.
    /// </summary>
    [Theory]
    [InlineData(2, 0.4f, false)]
    [InlineData(5, 1, true)]
    public void The_service_drops_a_banner_with_the_tasks_progress(int progress, float bar, bool sparks) =>
        WidgetStage.Run(stage =>
        {
            Start(stage);
            Services.Require<NotificationsService>().Notify(Progress(progress));
            stage.Game.StepSeconds(1);

            var banner = Assert.Single(WidgetStage.Showing<HoverNotificationView>());
            var body = banner.GetComponentInChildren<ProgressBar>()!;
            Assert.Equal(stage.Camera(10).Rect.YMax - 7, body.Position.Y, 0.01f);
            Assert.Equal((bar, sparks), (body.Value, banner.GetComponentInChildren<ParticleSystem>() is not null));
            var labels = banner.GetComponentsInChildren<SdfText>().ConvertAll(label => label.Text);
            // Labels come in child order: Task, Reward, Count. The first is localized text, so the
            // slice skips it.
            Assert.Equal(["20", $"{progress}/5"], labels[1..]);

            // A request made while a banner is up completes at once and queues nothing, so 1.1
            // seconds later the screen is empty.
            Assert.True(HoverNotificationView.PlayAsync(Progress(1), 10).IsCompleted);
            stage.Game.StepSeconds(1.1f);
            Assert.Empty(WidgetStage.Showing<HoverNotificationView>());
        });

    [Fact]
    public void A_banner_asked_for_in_one_language_shows_in_the_one_chosen_since() => WidgetStage.Run(stage =>
    {
        Start(stage);
        var toast = Progress(2);
        var english = toast.Description;
        Services.Require<NotificationsService>().Notify(toast);
        Localization.Select(Localization.FindLocale("de"));
        stage.Game.StepSeconds(0.5f);

        var banner = Assert.Single(WidgetStage.Showing<HoverNotificationView>());
        var description = banner.GetComponentsInChildren<SdfText>()[0];
        Assert.NotEqual(english, description.Text);
        Assert.Equal(toast.Description, description.Text);

        // The label changes while the banner is already up, so it follows the language and not
        // just the text at opening.
        Localization.Select(Localization.FindLocale("en"));
        Assert.Equal(english, description.Text);
    });

    [Fact]
    public void A_banner_that_fails_goes_back_and_makes_way_for_the_next() => WidgetStage.Run(stage =>
    {
        Start(stage);

        // The stage has cameras for layers 7 to 10 only, so layer 20 makes the showing fail.
        Assert.Throws<InvalidOperationException>(
            () => stage.Game.Await(HoverNotificationView.PlayAsync(Progress(1), 20)));

        Assert.Empty(WidgetStage.Showing<HoverNotificationView>());
        // A refused request would be complete already; this one is still running, so the failure
        // left nothing occupied.
        Assert.False(HoverNotificationView.PlayAsync(Progress(1), 10).IsCompleted);
    });

    // No code chooses the banner's layer: its template does.
    [Fact]
    public void The_shipped_banner_is_seen_whole_by_the_topmost_camera() => Desk.Run(desk =>
    {
        desk.Game.StartServices();
        desk.Game.Resize(540, 1260);
        Services.Require<NotificationsService>().Notify(Progress(5));
        desk.Game.StepSeconds(1);

        var banner = Assert.Single(WidgetStage.Showing<HoverNotificationView>());
        Assert.All(
            banner.GetComponentsInChildren<Renderer>(),
            part => Assert.Equal(LayerManager.MessageBox, part.SceneObject.Layer));
        var (view, body) = (CameraManager.Cameras[0].Camera.Bounds, banner.GetComponentInChildren<Image>()!);
        // The union keeps the view's size only if the body lies wholly inside; a part sticking out
        // would enlarge it.
        Assert.Equal(view.Size, view.Union(body.RenderBounds).Size);
    });

    private static void Start(WidgetStage stage)
    {
        stage.Game.StartServices();
        WidgetStage.Pool<TaskProgressHoverNotificationView>(Banner, layer: 10);
    }

    /// <summary>
    /// Builds the data from a config in text: param1 becomes the 5 in "2/5" and pointsReward the
    /// "20" on the reward label.
    /// </summary>
    private static TaskProgressNotificationData Progress(int progress)
    {
        var task = new FixedTask(ContentReader.ReadDocument<TaskConfig>(ContentNode.Parse(
            new StringReader("{id: find, type: FindObjects, param1: 5, pointsReward: 20}"), "task"))!);
        task.SetProgress([progress]);
        return new TaskProgressNotificationData(task, NotificationDeferType.None);
    }

    private sealed class FixedTask(TaskConfig config) : BaseTask(config, TaskScheduleType.Daily);
}

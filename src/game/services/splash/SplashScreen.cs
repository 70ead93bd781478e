using PellowSdk.Core;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Vesk;
using Vesk.UI;

namespace Quillmar.UI;

/// <summary>Holds the logo for a moment and until the SDK has started, then brings in the main scene.</summary>
public sealed class SplashScreen : Component
{
    private const int FrameRate = 120;
    private const float LeastSeconds = 2;
    private const float FadeSeconds = 1;

    [Authored] private SpriteRenderer _logo = null!;

    /// <summary>How long the logo was held only to be seen, beyond the start's own work. Measurements leave it out.</summary>
    public static float HeldSeconds { get; private set; }

    protected override void OnStart() => Run().Forget();

    private async GameTask Run()
    {
        Application.TargetFrameRate = FrameRate;
        RemoteContent.BaseAddress ??= RemoteContentUrl.Current;
        if (LeastSeconds - (float)Time.SinceStartup is > 0 and var remaining)
        {
            HeldSeconds = remaining;
            await GameTask.Delay(remaining);
        }

        while (!PellowSdkCore.Initialized)
            await GameTask.NextFrame();

        Scenes.Active = Scenes.Load("Main");
        await GameTask.WhenAll(
            _logo.TweenFade(0, FadeSeconds).ToTask(), PageManager.Open<LoadingPage>().WaitForShowStart());
        if (SceneObject.Scene is { } scene)
            Scenes.Unload(scene);
    }
}

using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Holds the logo for a moment and until the game is ready, then brings in the main scene.</summary>
public sealed class SplashScreen : Component
{
    private const int FrameRate = 120;
    private const float LeastSeconds = 2;
    private const float FadeSeconds = 1;

    [Authored] private SpriteRenderer _logo = null!;

    /// <summary>What the splash waits for and what it opens. The game sets it before its first scene.</summary>
    public static ISplashHandoff? Handoff { get; set; }

    /// <summary>
    /// How long the logo was held only to be seen, with the game ready and nothing left to do: what the game does
    /// meanwhile, as its publisher's start, is not part of it. Measurements leave it out.
    /// </summary>
    public static float HeldSeconds { get; private set; }

    protected override void OnStart() => Run().Forget();

    private async GameTask Run()
    {
        var handoff = Handoff ?? throw new InvalidOperationException("Nothing follows the splash: set its handoff.");
        Application.TargetFrameRate = FrameRate;
        // Its pictures are made beside the rest of its first frame, which would otherwise make them itself.
        if (SceneObject.Scene is { } splash)
            Drawing.UploadTexturesAhead(splash);
        handoff.Prepare();
        HeldSeconds = 0;
        // What is still read ahead would otherwise be hidden in the hold.
        while (!handoff.IsReady || ContentLibrary.IsReadingAhead)
            await GameTask.NextFrame();
        handoff.OnReady();
        if (LeastSeconds - (float)Time.SinceStartup is > 0 and var remaining)
        {
            HeldSeconds = remaining;
            await GameTask.Delay(remaining);
        }

        Scenes.Active = Scenes.Load("Main");
        // Its pictures are made beside the first page's opening, which its first frame would otherwise wait for.
        Drawing.UploadTexturesAhead(Scenes.Active);
        await GameTask.WhenAll(_logo.TweenFade(0, FadeSeconds).ToTask(), handoff.OpenFirstPage());
        if (SceneObject.Scene is { } scene)
            Scenes.Unload(scene);
    }
}

/*
 * Covers a layer with a coloured image from the pool, which fades in on Show and fades out and is
 * released on Hide. The static field holds the one veil in use: while it is alive, a further Show
 * only logs a warning and returns at once. Each veil has a camera request from its showing until
 * its fade-out completes.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A veil of colour over a layer. There is one at a time.</summary>
public sealed class Fade : Element, IRecyclable
{
    private static Fade? _fade;

    [Authored] private readonly Image _image = null!;

    private Tween? _fadeOut;

    /// <param name="fadeIn">The alpha to reach.</param>
    public static GameTask Show(int layer, float duration, Color color, float fadeIn = 1) =>
        FadeIn(layer, duration, color, fadeIn);

    /// <summary>In the colour that the veil last had.</summary>
    public static GameTask Show(int layer, float duration, float fadeIn = 1) => FadeIn(layer, duration, null, fadeIn);

    /// <summary>During a hide, it only waits for that one.</summary>
    public static async GameTask Hide(float duration)
    {
        if (_fade.IsAlive())
            await _fade.FadeOut(duration);
        else
            Log.Warning("Attempt to hide non existing fade!");
    }

    private static async GameTask FadeIn(int layer, float duration, Color? color, float alpha)
    {
        if (_fade.IsAlive())
        {
            Log.Warning("Attempt to reuse already existing fade!");
            return;
        }

        // Looked up before a veil is taken, so a layer without a camera throws while the pool and
        // the static field are still untouched.
        var camera = CameraUtility.RequireCamera(layer, byObjectLayer: true);
        var veil = _fade = Pooled.Take<Fade>();
        veil.SceneObject.Layer = layer;
        CameraManager.AddCameraRequest(veil);
        veil.Position = camera.BeyondNearPlane(1);
        veil._image.Color = (color ?? veil._image.Color).WithAlpha(0);
        await veil._image.TweenFade(alpha, duration);
    }

    private Tween FadeOut(float duration)
    {
        // A second hide shares the running tween, so its own duration has no effect.
        if (_fadeOut is { IsPlaying: true })
            return _fadeOut;

        // Ends a fade-in still under way, which would write the same alpha as the fade-out.
        Tween.KillAll(_image);
        return _fadeOut = _image.TweenFade(0, duration).OnComplete(() =>
        {
            CameraManager.RemoveCameraRequest(this);
            Recycler.Release(ref _fade);
        });
    }
}

/*
 * Changes the alpha, size or sprite of a picture in one call; the alpha setters keep the other
 * colour channels.
 */
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Utility;

public static class ImageExtensions
{
    public static void SetAlpha(this SpriteRenderer renderer, float value) =>
        renderer.Color = renderer.Color.WithAlpha(value);

    /// <summary>Truncated to eight bits, so 0.5 gives 127.</summary>
    public static void SetAlpha(this Image image, float value) =>
        image.Color = image.Color with { A = (byte)(Maths.Clamp01(value) * byte.MaxValue) };

    /// <summary>
    /// Starts from the native size and not the current one, so repeated calls do not add up: 100 by
    /// 40 at 0.5 gives 50 by 20 each time.
    /// </summary>
    public static void SetNativeSize(this Image image, float modifier) => image.Size = image.NativeSize * modifier;

    /// <summary>Shows another sprite, at that sprite's own size.</summary>
    public static void SetNativeSprite(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
        image.Rebuild();
    }
}

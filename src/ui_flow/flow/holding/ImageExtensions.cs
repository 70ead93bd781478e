using Quillmar.Engine;

namespace Quillmar.UI.Flow;

public static class ImageExtensions
{
    /// <summary>Tweens the alpha to a value from 0 to 255.</summary>
    public static Tween SetAlpha(this Image image, float alpha, float duration)
    {
        Color end = image.Color with { A = (byte)(int)alpha };
        return Tween.To(() => image.Color, color => image.Color = color, end, duration).SetLink(image);
    }
}

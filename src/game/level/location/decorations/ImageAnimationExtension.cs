using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

public static class ImageAnimationExtension
{
    /// <summary>An effect of a <see cref="Motion"/> that changes the colour of an image, alpha included.</summary>
    public sealed class ImageColor : MotionEffect<Image, Color>
    {
        protected override Color Read(Image target) => target.Color;

        protected override void Write(Image target, Color value) => target.Color = value;
    }
}

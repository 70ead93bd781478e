/*
 * Mirrors and turns the arrow's image by its config; placing and scaling the arrow as a whole is
 * left to the caller.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>The arrow from one tip to the next.</summary>
public sealed class GameTipArrowView : Component
{
    [Authored] private readonly Image _image = null!;

    public void SetData(TipArrowViewConfig config)
    {
        // Y becomes exactly 1 or -1, so a repeated call does not flip the image back.
        _image.ScaleLocal = _image.ScaleLocal.WithY(config.FlipImageY ? -1 : 1);
        _image.Transform.LocalEulerAngles = _image.Transform.LocalEulerAngles.WithZ(config.ImageZRotation);
    }
}

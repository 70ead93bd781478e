using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The knob of a slider or scroll bar, which is its parent and moves it.</summary>
public class Handle : Element, IHoldable
{
    [Authored] private readonly float _minDimensions;

    private Image? _image;

    /// <summary>Whether a scroll bar fits its length to the share of the list that shows.</summary>
    [Authored]
    public bool AdaptiveSize { get; set; } = true;

    /// <summary>
    /// Where it was grabbed, from its centre and in world units, so that it does not jump to the pointer.
    /// </summary>
    public Vector2 TouchOffset { get; private set; }

    public override Vector2 Size => Box.Size;

    public virtual void OnDown(InputPoint point) => TouchOffset = ToWorld(point).XY() - Position2D;

    public virtual void OnHold(InputPoint point)
    {
    }

    public virtual void OnRelease(InputPoint point) => TouchOffset = Vector2.Zero;

    /// <summary>
    /// Sets the length of the image on the same object and of the collider. Nothing without an image.
    /// </summary>
    public void UpdateSize(float size, BaseSlider.Direction orientation)
    {
        _image ??= GetComponent<Image>();
        if (_image is null)
            return;

        var length = MathF.Max(size, _minDimensions);
        _image.Size = _image.Size.WithElement((int)orientation, length);
        Box.Size = Box.Size.WithElement((int)orientation, length);
        RecalculateBounds();
    }
}

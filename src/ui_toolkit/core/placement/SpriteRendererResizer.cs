using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Scales its object so that the sprite on it stretches over the view, covers it or fits inside it.</summary>
public sealed class SpriteRendererResizer : ScreenFitter
{
    [Authored] private readonly Axes _axes;
    [Authored] private readonly bool _keepAspect;

    /// <summary>When keeping the aspect: fit inside the view, and do not cover it.</summary>
    [Authored] private readonly bool _minAspect;

    /// <summary>Added to the scale.</summary>
    [Authored] private readonly Vector2 _offset;

    public void Resize() => Fit();

    /// <summary>Whether the widths decide the scale when the aspect is kept.</summary>
    public bool GetAspectVariant(float screenWidth, float screenHeight, float spriteWidth, float spriteHeight) =>
        (screenWidth / spriteWidth < screenHeight / spriteHeight) == _minAspect;

    private protected override void Fit(SceneCamera camera)
    {
        var before = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        var (sprite, view) = (RequireComponent<SpriteRenderer>().Bounds.Size.XY(), camera.ScreenExtents.Size);
        if (Maths.Approximately(sprite.X, 0) || Maths.Approximately(sprite.Y, 0))
            return;

        var scale = view / sprite;
        if (_keepAspect)
            scale = new Vector2(GetAspectVariant(view.X, view.Y, sprite.X, sprite.Y) ? scale.X : scale.Y);
        Transform.SetLocalScaleXY(
            (_axes & Axes.Horizontal) != 0 ? scale.X + _offset.X : before.X,
            (_axes & Axes.Vertical) != 0 ? scale.Y + _offset.Y : before.Y);
    }
}

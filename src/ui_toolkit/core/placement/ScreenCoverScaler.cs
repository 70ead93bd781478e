using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Enlarges a backdrop of many parts, about its centre, as far as it takes to cover the view.</summary>
public sealed class ScreenCoverScaler : ScreenFitter
{
    /// <summary>The area that it covers unscaled.</summary>
    [Authored] private readonly Vector2 _size = Vector2.One;

    private protected override void Fit(SceneCamera camera)
    {
        var needed = camera.Rect.Size / _size;
        Transform.SetLocalScaleXY(float.Max(1, float.Max(needed.X, needed.Y)));
    }
}

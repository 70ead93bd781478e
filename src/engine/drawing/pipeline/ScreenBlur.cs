using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// While it is in <see cref="Drawing.Blurs"/>, it blurs the screen after the last camera that draws one of its layers:
/// that camera's picture and everything under it. Higher cameras stay sharp.
/// </summary>
public sealed class ScreenBlur
{
    public LayerMask TargetLayers { get; set; } = LayerMask.Everything;

    /// <summary>
    /// The horizontal and vertical spread of one iteration: its standard deviation in thousandths of the viewport's
    /// longer side, so that it looks alike in every window. Zero costs nothing.
    /// </summary>
    public Vector2 Amount { get; set; }

    /// <summary>Used within 1 to 8. They are drawn as the one wider blur that they add up to.</summary>
    public int Iterations { get; set; } = 1;

    internal Vector2 DeviationIn(Rect viewport) =>
        Vector2.Max(Amount, Vector2.Zero) * float.Sqrt(int.Clamp(Iterations, 1, 8))
        * float.Max(viewport.Width, viewport.Height) / 1000;
}

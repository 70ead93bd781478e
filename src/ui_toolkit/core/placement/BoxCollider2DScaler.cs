/*
 * Resizes the collider on the chosen axes whenever the base class calls for a fit.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Keeps the box collider on its object as large as the view, within <see cref="Config.MaxScreenSize"/>.
/// </summary>
public sealed class BoxCollider2DScaler : ScreenFitter
{
    private BoxCollider2D? _collider;

    /// <summary>
    /// A change here shows only at the next fit; call UpdateSize to apply it at once.
    /// </summary>
    [Authored]
    public Axes Axes { get; set; } = Axes.Horizontal | Axes.Vertical;

    public BoxCollider2D Collider => _collider ??= RequireComponent<BoxCollider2D>();

    public void UpdateSize() => Fit();

    private protected override void Fit(SceneCamera camera)
    {
        var (size, view, limit) = (Collider.Size, camera.Rect.Size, Config.MaxScreenSize);
        if ((Axes & Axes.Horizontal) != 0)
            size.X = Cap(view.X, limit.X);
        if ((Axes & Axes.Vertical) != 0)
            size.Y = Cap(view.Y, limit.Y);
        Collider.Size = size;

        // A limit of 0 or less means none: a view 20 wide becomes 12 under a limit of 12, but
        // stays 20 under 0.
        static float Cap(float length, float limit) => limit > 0 ? MathF.Min(length, limit) : length;
    }
}

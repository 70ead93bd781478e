using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>A rectangle centred on its object. Edges and corners are in the world, and follow its own scale.</summary>
public abstract class ScrollArea : Element
{
    /// <summary>Before scaling.</summary>
    [Authored]
    public override Vector2 Size { get; set; }

    public Vector2 ScaledSize => Size * Scale.XY();

    public float Top => Position.Y + ScaledSize.Y / 2;

    public float Bottom => Position.Y - ScaledSize.Y / 2;

    public float Right => Position.X + ScaledSize.X / 2;

    public float Left => Position.X - ScaledSize.X / 2;

    public Vector2 TopLeft => new(Left, Top);

    public Vector2 TopRight => new(Right, Top);

    public Vector2 BottomLeft => new(Left, Bottom);

    public Vector2 BottomRight => new(Right, Bottom);
}

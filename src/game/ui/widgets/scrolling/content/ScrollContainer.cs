/*
 * Describes the content's rectangle in the world, in its parent's space, and in the world again
 * with the indents added outside. It stores only the authored indents and derives the rest from
 * the present position and scale, so the values follow each pan and zoom that ScrollView makes.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>The content that a <see cref="ScrollView"/> moves and scales.</summary>
public sealed class ScrollContainer : ScrollArea
{
    [Authored] private readonly Indents _indents;

    public Vector2 ContainerSize => ScaledSize;

    /// <summary>
    /// Authored before scaling, so the margin grows with the content: 10 at a scale of 1.5 becomes
    /// 15.
    /// </summary>
    public Indents ContainerIndents => _indents * Scale.XY();

    public float LocalTop => LocalPosition.Y + ContainerSize.Y / 2;

    public float LocalBottom => LocalPosition.Y - ContainerSize.Y / 2;

    public float LocalRight => LocalPosition.X + ContainerSize.X / 2;

    public float LocalLeft => LocalPosition.X - ContainerSize.X / 2;

    public Vector2 LocalTopLeft => new(LocalLeft, LocalTop);

    public Vector2 LocalTopRight => new(LocalRight, LocalTop);

    public Vector2 LocalBottomLeft => new(LocalLeft, LocalBottom);

    public Vector2 LocalBottomRight => new(LocalRight, LocalBottom);

    public Vector2 OuterTopLeft => new(Left - ContainerIndents.Left, Top + ContainerIndents.Top);

    public Vector2 OuterTopRight => new(Right + ContainerIndents.Right, Top + ContainerIndents.Top);

    public Vector2 OuterBottomLeft => new(Left - ContainerIndents.Left, Bottom - ContainerIndents.Bottom);

    public Vector2 OuterBottomRight => new(Right + ContainerIndents.Right, Bottom - ContainerIndents.Bottom);
}

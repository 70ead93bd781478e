using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A bone at rest, as content writes it.</summary>
[Authored]
internal sealed class BoneData
{
    public string? Parent { get; init; }

    /// <summary>The joint, from the skeleton's origin, with nothing turned or scaled. Null is the parent's.</summary>
    public Vector2? At { get; init; }

    public float Rotate { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public string? Sprite { get; init; }

    /// <summary>Moves the sprite alone.</summary>
    public Vector2 Offset { get; init; }

    public Color Color { get; init; } = Color.White;

    public float Alpha { get; init; } = 1;

    /// <summary>Higher is in front; among equals, the bone written later.</summary>
    public int Order { get; init; }
}

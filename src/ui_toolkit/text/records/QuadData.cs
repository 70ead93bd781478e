using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A picture within a line of text. Lengths are in ems.</summary>
[Authored]
public sealed class QuadData
{
    public QuadData()
    {
    }

    public QuadData(Texture texture)
    {
        Sprite = new Sprite(texture);
        Offset = new Vector3(0, -texture.Width * 0.125f / Sprite.DefaultPixelsPerUnit, 0);
    }

    public QuadData(Sprite? sprite, string name, Vector2 size, Vector3 offset) =>
        (Sprite, Name, Size, Offset) = (sprite, name, size, offset);

    public QuadData(EmojisData emojisData, Texture texture)
        : this(new Sprite(texture), name: "", emojisData.Size, emojisData.Offset)
    {
    }

    public Sprite? Sprite { get; set; }

    /// <summary>Whether the text's colour tints it. The text's alpha applies either way.</summary>
    public bool IsColored { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector3 Offset { get; set; }

    public string Name { get; set; } = "Quad";

    /// <summary>Extra room after it.</summary>
    public float Advance { get; set; }

    public Texture? Texture => Sprite?.Texture;

    public ReadOnlySpan<Vector2> Uv => Sprite is null ? [] : Sprite.Uvs;

    public ReadOnlySpan<Vector2> Vertexes => Sprite is null ? [] : Sprite.Vertices;

    public ReadOnlySpan<int> Tris => Sprite is null ? [] : Sprite.Triangles;

    /// <summary>The room that it takes in a line.</summary>
    public float Width => Size.X + Advance + Offset.X;

    public Vector3 TopLeftVert => Offset + new Vector3(0, Size.Y, 0);

    public Vector3 TopRightVert => Offset + Size.WithZ(0);

    public Vector3 BottomLeftVert => Offset;

    public Vector3 BottomRightVert => Offset + new Vector3(Size.X, 0, 0);
}

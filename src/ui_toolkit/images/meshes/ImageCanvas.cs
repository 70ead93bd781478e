using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>What the makers of an image's mesh read from, and write into.</summary>
internal readonly struct ImageCanvas(Image image, Sprite sprite, VertexHelper vertices)
{
    public Image Image => image;

    public Sprite Sprite => sprite;

    public VertexHelper Vertices => vertices;

    public SpriteAxis X { get; } = new(image, sprite, 0);

    public SpriteAxis Y { get; } = new(image, sprite, 1);

    public void AddQuad(Strip x, Strip y) => vertices.AddQuad(
        new Vector2(x.From, y.From),
        new Vector2(x.To, y.To),
        image.Color,
        new Vector2(x.UvFrom, y.UvFrom),
        new Vector2(x.UvTo, y.UvTo));

    /// <summary>Adds a quad unless it has no area.</summary>
    public void AddCell(Strip x, Strip y)
    {
        if (!x.IsEmpty && !y.IsEmpty)
            AddQuad(x, y);
    }
}

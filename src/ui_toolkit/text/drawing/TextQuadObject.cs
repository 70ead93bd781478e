using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Draws one picture within a text, slightly in front of it.</summary>
public sealed class TextQuadObject : MeshObject
{
    private const float Depth = -0.1f;

    private readonly Mesh _mesh = new();
    private TextInfo _textInfo;

    /// <summary>A picture that takes no tint keeps only the alpha.</summary>
    public Color Color
    {
        get;
        set
        {
            field = _textInfo.QuadData is { IsColored: true } ? value : Color.White.WithAlpha(value.A);
            foreach (ref var vertex in _mesh.EditVertices())
                vertex.Color = field;
        }
    }

    public static TextQuadObject Create(Text text, in TextInfo textInfo) => Create(text.Transform, textInfo);

    public void Rebuild(in TextInfo textInfo, Color color, Vector3 offset)
    {
        _textInfo = textInfo;
        Rebuild(color, offset);
    }

    /// <param name="offset">Where the places of the text's characters count from.</param>
    public void Rebuild(Color color, Vector3 offset)
    {
        _mesh.Clear();
        Transform.LocalPosition = offset + new Vector3(0, 0, Depth);
        if (_textInfo.QuadData is { Sprite: { } sprite } quad)
            PrepareVerticesAndUv(quad, sprite);
        Color = color;
    }

    internal static TextQuadObject Create(Transform parent, in TextInfo textInfo)
    {
        var created = new SceneObject(textInfo.QuadData?.Name ?? "", parent).AddComponent<TextQuadObject>();
        created._textInfo = textInfo;
        created.MeshRenderer.Mesh = created._mesh;
        return created;
    }

    private void PrepareVerticesAndUv(QuadData quad, Sprite sprite)
    {
        var outline = Rect.FromMinMax(sprite.Vertices[0], sprite.Vertices[2]);
        var stretched = quad.Size * outline.Size;
        var fit = MathF.Max(quad.Size.X, quad.Size.Y) / MathF.Max(stretched.X, stretched.Y);
        var drawn = stretched * fit;

        // Around the object, and centred in the room that the picture leaves of its size.
        var min = quad.Size / 2 - drawn;
        _mesh.AddQuad(new Rect(min * _textInfo.Size, drawn * _textInfo.Size), Color32.White, sprite.OuterUv);
        Transform.LocalPosition += _textInfo.Position + ((drawn / 2).WithZ(0) + quad.Offset) * _textInfo.Size;
        MeshRenderer.Texture = sprite.Texture;
    }
}

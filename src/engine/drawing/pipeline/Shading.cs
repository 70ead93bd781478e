using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>All that triangles must share to go into one draw call, apart from their textures.</summary>
/// <param name="Amount">How grey, or how bright the band.</param>
/// <param name="Band">
/// Where the band of light lies: the dot product with a world point's (x, y, 1) is 0 on its middle line and 1 or -1
/// on its edges.
/// </param>
/// <param name="IsSpriteMask">Drawn into the camera's mask instead of onto the screen.</param>
public readonly record struct Shading(
    Shader Shader,
    float Amount = 0,
    Vector3 Band = default,
    MaskInteraction Masking = MaskInteraction.None,
    bool IsSpriteMask = false)
{
    private static readonly Vector2 ShineDirection = new(0.7f, -0.3f);

    /// <param name="isLit">As it is once its effect is on, even where the material has it at rest.</param>
    internal static Shading Of(Material material, Renderer renderer, bool isLit = false)
    {
        if (renderer is SpriteMask)
            return new Shading(Shader.Plain, IsSpriteMask: true);

        var shading = material.Shader switch
        {
            Shader.Grayscale => Grayscale(material),
            Shader.Shine => Shine(material, renderer.Bounds),
            Shader.HighlightBand => HighlightBand(material),
            var other => new Shading(other),
        };

        // An effect at rest must not break a batch.
        if (shading is { Shader: Shader.Grayscale or Shader.HighlightBand, Amount: <= 0 })
            shading = isLit ? shading with { Amount = 1 } : default;
        return shading with { Masking = renderer.MaskInteraction };
    }

    private static Shading Grayscale(Material material) => new(
        Shader.Grayscale,
        Maths.Clamp01(material.GetFloat(MaterialProperty.Grayscale) / material.GetFloat(MaterialProperty.GrayscaleFull, 1)));

    private static Shading Shine(Material material, Bounds bounds)
    {
        // Along this axis the renderer spans -1 to 1.
        var axis = ShineDirection / Vector2.Max(bounds.Extents.XY(), new Vector2(1e-4f));
        var middle = Vector2.Dot(axis, bounds.Center.XY()) + material.GetFloat(MaterialProperty.HighlightOffset);
        var halfWidth = MathF.Max(material.GetFloat(MaterialProperty.HighlightWidth, 0.5f), 1e-4f);
        return new Shading(Shader.Shine, 1, new Vector3(axis, -middle) / halfWidth);
    }

    private static Shading HighlightBand(Material material)
    {
        var direction = Vector2.Normalize(Vector2.One);
        var axis = direction * material.GetFloat(MaterialProperty.HighlightWidth, 1);
        var start = Vector2.Dot(direction, material.GetVector(MaterialProperty.HighlightStartPosition).AsVector2());
        return new Shading(
            Shader.HighlightBand,
            material.GetFloat(MaterialProperty.HighlightStrength),
            new Vector3(axis, start - material.GetFloat(MaterialProperty.HighlightOffset)));
    }
}

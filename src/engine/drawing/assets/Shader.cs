namespace Quillmar.Engine;

/// <summary>What a material does with a texture. Every shader multiplies by the vertex colour and "_Color".</summary>
public enum Shader
{
    /// <summary>The texture as it is.</summary>
    Plain,

    /// <summary>Fades to grey as "_Grayscale" goes from 0 to "_GrayscaleFull".</summary>
    Grayscale,

    /// <summary>
    /// Only a slanted white stripe, cut to the picture's shape. It crosses the renderer from left to right as
    /// "_HighlightOffset" goes from -1.5 to 1.5.
    /// </summary>
    Shine,

    /// <summary>The picture, brightened by "_HighlightStrength" in a diagonal band that is placed in the world.</summary>
    HighlightBand,

    /// <summary>Invisible. It hides whatever lies behind it in the same camera, regardless of sorting.</summary>
    DepthMask,
}

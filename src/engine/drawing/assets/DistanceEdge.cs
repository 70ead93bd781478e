namespace Quillmar.Engine;

/// <summary>
/// Reads a texture's alpha as a distance field, which grows towards the inside of a shape, and fills the shape with
/// the vertex colour. The default value draws the texture as the picture that it is.
/// </summary>
/// <param name="Threshold">Where the shape begins, above 0 and up to 1: 0.5 for a face, less for an outline.</param>
/// <param name="Softness">
/// The range of distances that the edge fades over, centred on the threshold. It is never sharper than a screen pixel.
/// </param>
public readonly record struct DistanceEdge(float Threshold, float Softness = 0)
{
    /// <summary>
    /// How much a field is taken to change over the width of its square texture, which tells how much of it a screen
    /// pixel spans. A flatter field gets a softer edge.
    /// </summary>
    public const float Slope = DistanceAtlas.PageSize * 0.5f / DistanceField.Spread;
}

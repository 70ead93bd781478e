using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>A rasterised and trimmed drawing that has yet to find its place on a page.</summary>
internal sealed record BakedSprite(
    string Name, Picture Picture, Vector2 Pivot, float PixelsPerUnit, Insets Border, Insets Padding, bool Repeats)
{
    public AtlasEntry PlacedAt(string page, PixelRegion region) =>
        new(Name, page, region, Pivot, PixelsPerUnit, Border, Padding);
}

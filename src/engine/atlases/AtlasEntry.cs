using System.Numerics;

namespace Quillmar.Engine;

/// <summary>One sprite of an atlas. Its name and its page's are paths within the atlas's folder.</summary>
/// <param name="Pivot">As a fraction of the size, from the lower left.</param>
public sealed record AtlasEntry(
    string Name, string Page, PixelRegion Region, Vector2 Pivot, float PixelsPerUnit, Insets Border, Insets Padding);

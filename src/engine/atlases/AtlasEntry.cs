using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// One sprite of an atlas. Its name and its page's are paths from the atlas's folder; a page that the folders below
/// another share starts with "../" for each step up.
/// </summary>
/// <param name="Pivot">As a fraction of the size, from the lower left.</param>
public sealed record AtlasEntry(
    string Name, string Page, PixelRegion Region, Vector2 Pivot, float PixelsPerUnit, Insets Border, Insets Padding);

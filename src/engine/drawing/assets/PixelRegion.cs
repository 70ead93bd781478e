namespace Quillmar.Engine;

/// <summary>Whole pixels of a picture, counted from its top-left corner as image files do.</summary>
public readonly record struct PixelRegion(int Left, int Top, int Width, int Height);

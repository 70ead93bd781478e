using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A colour that a colour tag can name.</summary>
[Authored]
public sealed class ColorData
{
    public string Name { get; set; } = "Color";

    public Color Color { get; set; } = Color.White;
}

using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>The colours of the ribbon that names a location or a collection.</summary>
[Authored]
public sealed class HeaderConfig
{
    public Color FrameColor { get; }

    public Color GradientColor { get; }

    public Color HighlightColor { get; }

    public Color StrokeColor { get; }

    public Color OutlineColor { get; }
}

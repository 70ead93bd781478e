using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A name plate of white pictures, which takes the colours of a location or a collection.</summary>
public abstract class NamePlateView : Component
{
    [Authored] private readonly Image _frameImage = null!;
    [Authored] private readonly Image _gradientImage = null!;
    [Authored] private readonly Image _highlightImage = null!;
    [Authored] private readonly Image _strokeImage = null!;
    [Authored] private readonly SdfText _nameText = null!;

    public void SetData(HeaderConfig config)
    {
        _frameImage.Color = config.FrameColor;
        _gradientImage.Color = config.GradientColor;
        _highlightImage.Color = config.HighlightColor;
        _strokeImage.Color = config.StrokeColor;
        _nameText.SetOutlineColor(config.OutlineColor);
    }
}

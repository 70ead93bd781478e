using Quillmar.Engine;
using Quillmar.UI;

namespace PellowSdk.Local;

/// <summary>The strip along the bottom of the window.</summary>
public sealed class AdBanner : Component
{
    [Authored] private readonly Image _background = null!;

    public Color Background
    {
        get => _background.Color;
        set => _background.Color = value;
    }
}

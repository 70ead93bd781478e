using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>How the design area is scaled and placed on the screens that match.</summary>
[Authored]
public sealed class SceneCameraResolutionOverride
{
    public string Name { get; set; } = "";

    public MatchByType MatchBy { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public float AspectRatioNumerator { get; set; } = 4;

    public float AspectRatioDenominator { get; set; } = 3;

    /// <summary>Used with <see cref="AutoScaleMode.None"/>.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Used with <see cref="FitMode.Constant"/>.</summary>
    public Vector2 OffsetPixels { get; set; }

    public AutoScaleMode AutoScaleMode { get; set; }

    public FitMode FitMode { get; set; }

    /// <summary>Shows the whole design area, centred, on any screen.</summary>
    public static SceneCameraResolutionOverride DefaultOverride => new()
    {
        Name = "Override",
        MatchBy = MatchByType.Wildcard,
        AutoScaleMode = AutoScaleMode.FitVisible,
        FitMode = FitMode.Center,
    };

    public bool Match(int pixelWidth, int pixelHeight) => MatchBy switch
    {
        MatchByType.Resolution => pixelWidth == Width && pixelHeight == Height,
        MatchByType.AspectRatio =>
            Maths.Approximately(pixelHeight, pixelWidth * AspectRatioDenominator / AspectRatioNumerator),
        MatchByType.Wildcard => true,
        _ => false,
    };
}

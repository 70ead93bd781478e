using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>How the design area is scaled and placed on the screens that match.</summary>
[Authored]
public sealed class SceneCameraResolutionOverride
{
    public enum MatchByType
    {
        Resolution,
        AspectRatio,
        Wildcard,
    }

    public enum AutoScaleMode
    {
        None,
        FitWidth,
        FitHeight,
        FitVisible,
        StretchToFit,
        ClosestMultipleOfTwo,
        PixelPerfect,
        Fill,
    }

    public enum FitMode
    {
        Constant,
        Center,
    }

    internal string name = "";
    internal MatchByType matchBy;
    internal int width;
    internal int height;
    internal float aspectRatioNumerator = 4;
    internal float aspectRatioDenominator = 3;

    /// <summary>Used with <see cref="AutoScaleMode.None"/>.</summary>
    internal float scale = 1;

    /// <summary>Used with <see cref="FitMode.Constant"/>.</summary>
    internal Vector2 offsetPixels;

    internal AutoScaleMode autoScaleMode;
    internal FitMode fitMode;

    /// <summary>Shows the whole design area, centred, on any screen.</summary>
    public static SceneCameraResolutionOverride DefaultOverride => new()
    {
        name = "Override",
        matchBy = MatchByType.Wildcard,
        autoScaleMode = AutoScaleMode.FitVisible,
        fitMode = FitMode.Center,
    };

    public bool Match(int pixelWidth, int pixelHeight) => matchBy switch
    {
        MatchByType.Resolution => pixelWidth == width && pixelHeight == height,
        MatchByType.AspectRatio =>
            Maths.Approximately(pixelHeight, pixelWidth * aspectRatioDenominator / aspectRatioNumerator),
        MatchByType.Wildcard => true,
        _ => false,
    };
}

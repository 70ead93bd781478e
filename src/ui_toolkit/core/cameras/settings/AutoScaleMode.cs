/*
 * Names the ways to scale the design area; None uses the override's Scale.
 */
namespace Quillmar.UI;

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

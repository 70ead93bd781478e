using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>What <see cref="PreviewCommand"/> describes. Null leaves a choice to the subject.</summary>
internal sealed record PreviewOptions(
    string Subject,
    string Out,
    PixelSize? Size,
    Vector2? Center,
    float? Zoom,
    float[] Times,
    string? Animation,
    string? Skin,
    Color Background,
    int? Cell);

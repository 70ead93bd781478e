using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>What <see cref="PreviewCommand"/> describes. Null leaves a choice to the subject.</summary>
/// <param name="IsLevelId">The subject is a level's id rather than a path.</param>
internal sealed record PreviewOptions(
    string Subject,
    bool IsLevelId,
    string Out,
    PixelSize? Size,
    Vector2? Center,
    float? Zoom,
    float[] Times,
    string? Animation,
    string? Skin,
    Color Background,
    string? Language,
    int? Cell);

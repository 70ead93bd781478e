namespace Quillmar.Engine;

/// <summary>A point of a <see cref="Curve"/> and the slopes at which the curve arrives there and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope, float OutSlope);

using System;

namespace Quillmar.Engine;

public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>Equal but for rounding: within a millionth of the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts crossed bounds: the lower is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> limited to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>Where a value lies between two others, limited to 0..1; 0 when they coincide.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float MoveTowards(float value, float target, float maxStep) =>
        MathF.Abs(target - value) <= maxStep ? target : value + MathF.CopySign(maxStep, target - value);

    /// <summary>Wraps a value into 0..length, negative ones too.</summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>The shortest turn between two angles in degrees, within -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);
}

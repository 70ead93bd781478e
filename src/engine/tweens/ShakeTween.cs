using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Jolts a transform about the local position that it has at the start, and ends there.</summary>
internal sealed class ShakeTween(Transform transform, float duration, Vector3[] offsets, bool snapping)
    : Tween<Vector3>(() => transform.LocalPosition, position => transform.LocalPosition = position, default, duration)
{
    /// <summary>The places to jolt between, each roughly opposite the last. The first and the last are zero.</summary>
    public static Vector3[] DrawOffsets(int jolts, float strength, float randomness, bool fadeOut)
    {
        var offsets = new Vector3[Math.Max(jolts, 2) + 1];
        var heading = Chance.Range(0f, 360f);
        for (var i = 1; i < offsets.Length - 1; i++)
        {
            var (sin, cos) = MathF.SinCos(heading * Maths.DegreesToRadians);
            var reach = fadeOut ? 1 - (i - 1f) / (offsets.Length - 1) : 1;
            offsets[i] = new Vector3(cos, sin, 0) * strength * reach;
            heading += 180 + Chance.Range(-randomness, randomness);
        }

        return offsets;
    }

    private protected override Vector3 Between(Vector3 origin, Vector3 start, Vector3 end, float progress)
    {
        var place = Maths.Clamp01(progress) * (offsets.Length - 1);
        var index = Math.Min((int)place, offsets.Length - 2);
        var offset = Vector3.Lerp(offsets[index], offsets[index + 1], Ease.OutQuad.Evaluate(place - index));
        return origin + (snapping ? Vector3.Round(offset) : offset);
    }
}

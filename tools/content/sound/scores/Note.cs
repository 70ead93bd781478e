using System;
using System.Linq;

namespace Vesk.ContentTool.Sound;

/// <param name="Start">In seconds, like the duration.</param>
/// <param name="Pitches">One pitch, or those that it glides through at an even pace.</param>
/// <param name="Force">1 is an ordinary stroke.</param>
internal sealed record Note(double Start, float Duration, float[] Pitches, float Force = 1, float Pan = 0)
{
    public float TopHertz => Pitch.Hertz(Pitches.Max());

    public float HertzAt(float seconds, float bend = 0)
    {
        var along = MathF.Min(seconds / Duration, 1) * (Pitches.Length - 1);
        var from = (int)along;
        var to = Math.Min(from + 1, Pitches.Length - 1);
        return Pitch.Hertz(float.Lerp(Pitches[from], Pitches[to], along - from) + bend);
    }
}

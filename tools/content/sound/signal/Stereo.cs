/*
 * Holds a sound as one array for each side, to be mixed into and scaled in place. The arrays are
 * kept without copying and must be equally long, since Frames looks only at the left. WrappedTo
 * and TrimmedAt return a new sound instead.
 */
using System;

namespace Vesk.ContentTool.Sound;

internal sealed class Stereo(float[] left, float[] right)
{
    private const float TrimFadeSeconds = 0.02f;

    public Stereo(int frames) : this(new float[frames], new float[frames])
    {
    }

    public float[] Left { get; } = left;

    public float[] Right { get; } = right;

    public int Frames => Left.Length;

    public void Clear()
    {
        Array.Clear(Left);
        Array.Clear(Right);
    }

    public void Add(Stereo other, float gain)
    {
        Signal.Add(other.Left, Left, gain);
        Signal.Add(other.Right, Right, gain);
    }

    /// <summary>Places a sound between -1 (left) and 1 (right) at equal power, wrapping round the ends.</summary>
    public void Place(ReadOnlySpan<float> mono, int start, float gain, float pan)
    {
        // Pan -1 gives left 1 and right 0, and pan 0 gives both 0.707; the squares add up to 1
        // throughout.
        var (right, left) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        Signal.AddWrapped(mono, Left, start, gain * left);
        Signal.AddWrapped(mono, Right, start, gain * right);
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
    }

    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < Frames; i++)
            peak = MathF.Max(peak, PeakAt(i));
        return peak;
    }

    /// <summary>
    /// Of 100 frames wrapped to 80, the last 20 are added onto the first 20.
    /// </summary>
    public Stereo WrappedTo(int frames)
    {
        var loop = new Stereo(frames);
        Signal.AddWrapped(Left, loop.Left, 0, 1);
        Signal.AddWrapped(Right, loop.Right, 0, 1);
        return loop;
    }

    /// <summary>Ends the sound, with a short fade, once it stays below a level.</summary>
    public Stereo TrimmedAt(float level)
    {
        var end = Frames;
        while (end > 0 && PeakAt(end - 1) < level)
            end--;

        var fade = Signal.Frames(TrimFadeSeconds);
        // The fade takes the 640 frames after the last loud one; where fewer remain, it reaches
        // back into the loud part.
        end = Math.Min(Frames, end + fade);
        // A range of an array is a copy, so the fades leave this sound as it was.
        var trimmed = new Stereo(Left[..end], Right[..end]);
        Signal.FadeOut(trimmed.Left, fade);
        Signal.FadeOut(trimmed.Right, fade);
        return trimmed;
    }

    private float PeakAt(int frame) => MathF.Max(MathF.Abs(Left[frame]), MathF.Abs(Right[frame]));
}

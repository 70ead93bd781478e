/*
 * Filters noise into a band that follows the note's pitch, then shapes it with the envelope;
 * sustained instruments borrow the same band for their breath.
 */
namespace Vesk.ContentTool.Sound;

/// <summary>Noise round the note's pitch: shakers, brushes and rushing air.</summary>
/// <param name="Q">Higher is narrower, and more like a whistle.</param>
internal sealed record Rustle(Envelope Envelope, float Q) : Instrument
{
    public static void AddBand(float[] samples, Note note, Noise noise, float ratio, float q, float gain)
    {
        Biquad first = default, second = default;
        for (var i = 0; i < samples.Length; i++)
        {
            // The first frame always tunes both filters, which start out blank. Later retuning
            // follows glides, in steps to spare work, and keeps the filters' state.
            if (i % Signal.ControlFrames == 0)
            {
                var hertz = note.HertzAt(Signal.Seconds(i)) * ratio;
                first.TuneBand(hertz, q);
                second.TuneBand(hertz, q);
            }

            samples[i] += gain * second.Next(first.Next(noise.Next()));
        }
    }

    public override float Length(Note note) => note.Duration + Envelope.Release;

    protected override void Fill(float[] samples, Note note, Noise noise)
    {
        AddBand(samples, note, noise, ratio: 1, Q, gain: 1);
        Envelope.Shape(samples);
    }
}

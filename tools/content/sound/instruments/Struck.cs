using System;

namespace Vesk.ContentTool.Sound;

/// <summary>A bar, bell or string that is set ringing and dies away, its higher overtones first.</summary>
/// <param name="Ring">Seconds for the C above middle C to fall by 60 dB. Lower notes ring longer.</param>
internal sealed record Struck(float Ring, Overtone[] Overtones) : Instrument
{
    private const float KnockSeconds = 0.02f;

    public override bool Glides => false;

    /// <summary>Seconds of contact: longer is softer.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>Seconds in which it is silenced when the note ends. Null lets it ring on.</summary>
    public float? Damper { get; init; }

    /// <summary>How much of the mallet or finger is heard.</summary>
    public float Knock { get; init; }

    public override float Length(Note note) => MathF.Min(RingOf(note), note.Duration + Damper ?? float.MaxValue);

    protected override void Fill(float[] samples, Note note, Noise noise)
    {
        var hertz = note.HertzAt(0);
        foreach (var overtone in Overtones)
        {
            // A gentle stroke wakes less of the high overtones.
            var brightness = MathF.Pow(note.Force, MathF.Log2(overtone.Ratio) / 2);
            Overtone.Ring(samples, hertz * overtone.Ratio, overtone.Gain * brightness, RingOf(note) * overtone.Life);
        }

        var body = Biquad.LowPass(MathF.Min(hertz * 3, 4000), 0.7);
        var knock = Math.Min(samples.Length, Signal.Frames(KnockSeconds));
        for (var i = 0; i < knock; i++)
            samples[i] += body.Next(noise.Next()) * Knock * Signal.Ramp(1 - (float)i / knock);

        Signal.FadeIn(samples, Signal.Frames(Attack));
        Signal.FadeOut(samples, Math.Min(samples.Length / 2, Signal.Frames(Damper ?? RingOf(note) / 8)));
    }

    private float RingOf(Note note) => Ring * MathF.Sqrt(Pitch.Hertz(72) / note.HertzAt(0));
}

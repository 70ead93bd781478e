using System;

namespace Vesk.ContentTool.Sound;

/// <summary>A blown, bowed or sung tone that lasts as long as its note.</summary>
/// <param name="Harmonics">The strength of the note itself, of its octave, and so on up.</param>
internal sealed record Sustained(Envelope Envelope, float[] Harmonics) : Instrument
{
    private const int WaveFrames = 1024;
    private const float ScoopSeconds = 0.03f;

    /// <summary>Depth in semitones, rate in hertz, and the seconds that it takes to set in.</summary>
    public (float Depth, float Rate, float Onset) Vibrato { get; init; } = (0, 0, 1);

    /// <summary>The share of its strength that comes and goes with the vibrato.</summary>
    public float Tremolo { get; init; }

    /// <summary>Semitones off the note at which it starts.</summary>
    public float Scoop { get; init; }

    /// <summary>Semitones by which two more players lie above and below the first.</summary>
    public float Chorus { get; init; }

    /// <summary>How much air is heard round the tone.</summary>
    public float Breath { get; init; }

    /// <summary>Shapes of the mouth, each a list of resonances in hertz. Each note takes one by chance.</summary>
    public float[][] Vowels { get; init; } = [];

    public override float Length(Note note) => note.Duration + Envelope.Release;

    protected override void Fill(float[] samples, Note note, Noise noise)
    {
        var wave = BuildWave(note);
        AddPlayer(samples, wave, note, 0, 1, noise);
        if (Chorus > 0)
        {
            AddPlayer(samples, wave, note, Chorus, 0.45f, noise);
            AddPlayer(samples, wave, note, -Chorus * 0.8f, 0.35f, noise);
        }

        if (Breath > 0)
            Rustle.AddBand(samples, note, noise, ratio: 2, q: 1.5f, Breath);
        if (Vowels.Length > 0)
            Pronounce(samples, Vowels[noise.Below(Vowels.Length)]);
        Envelope.Shape(samples);
    }

    private static void Pronounce(float[] samples, float[] resonances)
    {
        var throat = (float[])samples.Clone();
        Array.Clear(samples);
        for (var n = 0; n < resonances.Length; n++)
        {
            var mouth = default(Biquad);
            mouth.TuneBand(resonances[n], 4);
            for (var i = 0; i < samples.Length; i++)
                samples[i] += mouth.Next(throat[i]) * (n % 2 == 0 ? 1 : -1);
        }
    }

    private float[] BuildWave(Note note)
    {
        var wave = new float[WaveFrames + 1];
        for (var n = 1; n <= Harmonics.Length && n * note.TopHertz < Signal.TopHertz; n++)
        {
            for (var i = 0; i < wave.Length; i++)
                wave[i] += Harmonics[n - 1] * MathF.Sin(MathF.Tau * (n * i % WaveFrames) / WaveFrames);
        }

        return wave;
    }

    private void AddPlayer(float[] samples, float[] wave, Note note, float detune, float gain, Noise noise)
    {
        double phase = detune == 0 ? 0 : noise.Below(WaveFrames), step = 0;
        var rate = Vibrato.Rate * noise.Between(0.92f, 1.08f);
        float strength = gain, change = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % Signal.ControlFrames == 0)
            {
                var time = Signal.Seconds(i);
                var waver = MathF.Sin(MathF.Tau * rate * time) * Signal.Ramp(time / Vibrato.Onset);
                var bend = detune + Vibrato.Depth * waver + Scoop * (1 - Signal.Ramp(time / ScoopSeconds));
                step = (double)note.HertzAt(time, bend) * WaveFrames / Signal.Rate;
                change = (gain * (1 + Tremolo * waver) - strength) / Signal.ControlFrames;
            }

            var at = (int)phase;
            strength += change;
            samples[i] += strength * (wave[at] + (wave[at + 1] - wave[at]) * (float)(phase - at));
            phase += step;
            while (phase >= WaveFrames)
                phase -= WaveFrames;
        }
    }
}

/*
 * Bakes short scores written in the tests and measures what comes out: pitch, clicks, loops,
 * balance, loudness, peak and chance. Effect writes the text of a score with a loudness of -20,
 * Listen.To turns it into samples, and LoudnessOf weighs one channel beside a silent one. The test
 * for clicks plays the instruments directly, without a score.
 */
using System;
using System.Linq;
using Vesk.ContentTool.Sound;
using Xunit;

namespace Vesk.ContentTool.Tests;

public class SynthesisTests
{
    public static TheoryData<string> Instruments => [.. Orchestra.Instruments.Keys];

    [Theory]
    [InlineData("marimba", "A6", 1760)]
    [InlineData("musicbox", "C7", 2093)]
    [InlineData("bell", "A5", 880)]
    [InlineData("guitar", "G3", 196)]
    [InlineData("bass", "A2", 110)]
    [InlineData("flute", "F#5", 739.99)]
    [InlineData("reed", "Bb4", 466.16)]
    [InlineData("flute", "C4>A4>A4>A4>A4>A4>A4>A4>A4", 440)]
    public void Instruments_are_in_tune(string instrument, string note, double hertz)
    {
        var sound = Listen.To(Effect($"a: {{instrument: {instrument}, notes: {note}, step: 1, reverb: 0}}"));

        Assert.InRange(sound.Left.Between(0.05, 0.45).CentsOff(hertz), -4, 4);
    }

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Notes_start_and_end_without_a_click(string instrument)
    {
        foreach (var (pitch, seconds) in new[] { (40, 0.01f), (40, 1f), (72, 0.2f), (108, 0.05f) })
        {
            var samples = Orchestra.Instruments[instrument].Play(new Note(0, seconds, [pitch]), new Noise("test"));
            var peak = samples.Max(MathF.Abs);

            Assert.InRange(peak, 1e-5f, 10);
            // The first two and last eight samples stay within 1% of the peak. The range above
            // also keeps this division from meeting a peak of zero.
            Assert.All([.. samples[..2], .. samples[^8..]], sample => Assert.InRange(sample / peak, -0.01, 0.01));
        }
    }

    [Fact]
    public void A_tail_wraps_round_its_loop_as_if_it_had_been_played_before()
    {
        const string Voice = "a: {instrument: bell, notes: C#5, at: 0.8, reverb: 0.5}";
        var once = Listen.To(Effect(Voice)).Left;
        var loop = Listen.To("loop: 1\n" + Effect(Voice)).Left;

        // Folds what rings past the first second back onto its start: sample Signal.Rate + 5 is
        // added to sample 5.
        var overlaid = new float[Signal.Rate];
        for (var i = 0; i < once.Length; i++)
            overlaid[i % overlaid.Length] += once[i];
        // The two bakes may differ in gain, so the fold is scaled to the loop's peak. What then
        // differs must lie at least 45 dB below the loop.
        var gain = loop.Max() / overlaid.Max();

        Assert.Equal(Signal.Rate, loop.Length);
        Assert.InRange(loop.Zip(overlaid, (a, b) => a - b * gain).ToArray().Decibels() - loop.Decibels(), -200, -45);
        Assert.False(loop.ClicksAtSeam());
        Assert.True(once.Between(0, 1).ClicksAtSeam());
    }

    [Fact]
    public void Voices_are_balanced_by_loudness_and_panned()
    {
        var sound = Listen.To(Effect(
            "a: {instrument: flute, notes: A4, step: 3, pan: -1, reverb: 0}",
            "b: {instrument: moo, notes: A3, step: 3, pan: 1, reverb: 0, level: -9}"));

        Assert.Equal(-20, Loudness.Measure(sound), 0.1);
        // Left holds only the flute and right only the moo, so the 9 dB between them is the second
        // voice's level.
        Assert.Equal(9, LoudnessOf(sound.Left) - LoudnessOf(sound.Right), 0.3);
    }

    [Fact]
    public void The_standard_tone_measures_as_it_should_whatever_silence_follows()
    {
        var tone = Enumerable.Range(0, 20 * Signal.Rate)
            .Select(i => i < 10 * Signal.Rate ? (float)Math.Sin(Math.Tau * 997 * i / Signal.Rate) : 1e-3f).ToArray();

        // A mean over all twenty seconds would halve the power and read about 3 dB lower, near -6.
        Assert.Equal(-3.01, LoudnessOf(tone), 0.15);
    }

    [Fact]
    public void A_sound_too_sharp_for_its_loudness_is_turned_down_and_not_clipped()
    {
        var sound = Listen.To(Effect("a: {instrument: wood, notes: C5}").Replace("-20", "-10"));

        Assert.InRange(sound.Peak(), Signal.Gain(-3.5f), Signal.Gain(-3));
    }

    [Fact]
    public void Chance_is_the_same_on_every_bake_and_calls_keep_their_distance_round_the_loop()
    {
        var score = "loop: 5\n" + Effect(
            "wind: {noise: 200..600}", "bird: {instrument: bird, notes: [C7, E7>G7], every: 0.5..0.8, vary: 2}");
        var starts = ((Part)ScoreReader.Read("a", score).Voices[1].Source).Notes.Select(note => note.Start).ToList();

        Assert.Equal(ScoreBaker.Bake("a", score), ScoreBaker.Bake("b", score));
        // The first call moved on by the loop's 5 seconds follows the last, so the gap across the
        // seam is checked too.
        Assert.All(starts.Zip([.. starts[1..], starts[0] + 5]),
            gap => Assert.InRange(gap.Second - gap.First, 0.5, 1.3));
    }

    private static float LoudnessOf(float[] channel) => Loudness.Measure(new(channel, new float[channel.Length]));

    private static string Effect(params string[] voices) => $"loudness: -20\nvoices:\n  {string.Join("\n  ", voices)}";
}

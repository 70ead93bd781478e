/*
 * Mixes constant tones and inspects the resulting samples, so that a jump, a fade or an ending
 * shows up directly in the numbers. Steps from the table change the voices between stretches of
 * mixing, and the stretches are joined so that jumps at their seams count as well. Time passes
 * only as frames are mixed, which keeps the results independent of the real clock.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class MixerTests
{
    private const int Rate = 8000;
    /// <summary>
    /// Half of 32768, the full scale of 16-bit samples, so it is heard as 0.5.
    /// </summary>
    private const short Half = 16384;

    /// <summary>
    /// The length of a ramp in frames at the test's rate, from which the steepest permitted step
    /// follows.
    /// </summary>
    private static readonly int RampFrames = (int)MathF.Round(Mixer.RampSeconds * Rate);

    /// <summary>
    /// Each step is followed by 200 frames of mixing. The sound is half loud (or minus half), so that a step from it
    /// to silence, or to the other track, is as large as a click gets.
    /// </summary>
    public static TheoryData<string, float, float, Action<Mixer, List<IVoice>>[]> Changes => new()
    {
        { "start", 0.5f, 0.5f, [Start(Half)] },
        { "stop", 0.5f, 0, [Start(Half), Stop] },
        { "switched off and on", 0.5f, 0.5f, [Start(Half), (_, voices) => voices[0].SetVolume(0, 0), Loud] },
        { "another track at once", 1, -0.5f, [Start(Half), (mixer, voices) => { Stop(mixer, voices); Start(-Half)(mixer, voices); }] },
        { "a clip at half the rate", 0.5f, 0, [Start(Half, clipRate: Rate / 2), Stop] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_runs_along_a_ramp(string change, float swing, float last, Action<Mixer, List<IVoice>>[] steps)
    {
        using var mixer = new Mixer(Rate);
        List<IVoice> voices = [];
        // Begins with silence so that the jump into the very first sample is measured too.
        List<float> heard = [0];
        foreach (var step in steps)
        {
            step(mixer, voices);
            heard.AddRange(Mix(mixer, frames: 200));
        }

        var steepest = heard.Zip(heard.Skip(1), (before, after) => MathF.Abs(after - before)).Max();
        // A swing spread evenly over the ramp moves by swing / RampFrames a frame. Going from 0.5
        // to -0.5 is a swing of 1 and may be twice as steep as a plain stop. One percent is left
        // for rounding.
        Assert.True(steepest <= swing / RampFrames * 1.01f, $"{change}: a step of {steepest}");
        Assert.Equal(last, heard[^1], 0.001f);
    }

    [Fact]
    public void A_fade_lasts_its_length_in_sound_and_a_stopped_voice_is_let_go()
    {
        using var mixer = new Mixer(Rate);
        var voice = mixer.Play(Clip(Half, Rate), start: 0, loop: true, volume: 0)!;
        voice.SetVolume(1, seconds: 1);

        var quarters = Mix(mixer, frames: Rate * 5 / 4).Chunk(Rate / 4).Select(quarter => quarter[^1]);
        // 10000 frames are cut into pieces of 2000. A quarter of the way the volume is 0.25, times
        // the level of 0.5 gives 0.125; after one second it stays at 0.5.
        Assert.Equal([0.125f, 0.25f, 0.375f, 0.5f, 0.5f], quarters, (a, b) => MathF.Abs(a - b) < 0.002f);

        voice.Dispose();
        // A volume set after disposal must not bring the voice back: past the ramp there is only
        // silence.
        voice.SetVolume(1, seconds: 0);
        Assert.All(Mix(mixer, frames: 100).Skip(RampFrames), sample => Assert.Equal(0, sample));
        Assert.True(((MixerVoice)voice).IsOver);
    }

    [Fact]
    public void A_clip_at_another_rate_lasts_as_long_and_ends_there()
    {
        using var mixer = new Mixer(Rate);
        mixer.Play(Clip(Half, Rate / 2, seconds: 1), start: 0, loop: false, volume: 1);

        var sounding = Mix(mixer, frames: 2 * Rate).Count(sample => sample != 0);
        // One second at 4000 frames must fill 8000 frames at the mixer's rate, give or take two at
        // the ends.
        Assert.InRange(sounding, Rate - 2, Rate + 2);
    }

    private static Action<Mixer, List<IVoice>> Start(short level, int clipRate = Rate) =>
        (mixer, voices) => voices.Add(mixer.Play(Clip(level, clipRate), start: 0, loop: true, volume: 1)!);

    /// <summary>
    /// Always the first voice, so in the change of tracks the new one, added second, plays on.
    /// </summary>
    private static void Stop(Mixer mixer, List<IVoice> voices) => voices[0].Dispose();

    private static void Loud(Mixer mixer, List<IVoice> voices) => voices[0].SetVolume(1, seconds: 0);

    private static AudioClip Clip(short level, int rate, int seconds = 10)
    {
        // Twice the frames, since both channels carry the level.
        var wave = TestWave.Of([.. Enumerable.Repeat(level, rate * seconds * 2)], rate, channels: 2);
        return new AudioClip(() => new MemoryStream(wave));
    }

    /// <summary>The left channel.</summary>
    private static List<float> Mix(Mixer mixer, int frames)
    {
        var mixed = new float[2 * frames];
        mixer.Mix(mixed);
        // Samples alternate between left and right, so the even places are the left channel.
        return [.. mixed.Where((_, index) => index % 2 == 0)];
    }
}

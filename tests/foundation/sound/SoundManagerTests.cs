/*
 * Plays clips through SoundManager and checks what its audio sources do as the headless clock is
 * stepped. Sounds draw on pooled sources and may share one, while music and ambient tracks fade
 * and blend. Heard looks at playing state and volume, not at samples, so silent clips serve the
 * tests that read it. The fade-in test measures mixed samples as well and therefore needs a clip
 * with a level.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Foundation.Tests;

public sealed class SoundManagerTests
{
    /// <summary>
    /// Idle pooled sources count too, so the length tells whether a source was reused or added.
    /// </summary>
    private static AudioSource[] Sources => [.. SoundManager.Instance.SceneObject.Components.OfType<AudioSource>()];

    /// <summary>What can be heard, as "clip volume" in tenths.</summary>
    private static string[] Heard =>
    [
        .. Sources.Where(source => source is { IsPlaying: true, Volume: > 0 })
            .Select(source => $"{source.Clip!.Name} {source.Volume:0.0}")
            .Order(),
    ];

    [Fact]
    public void A_folded_sound_plays_once_and_its_player_returns_to_the_pool() => Headless.Run(game =>
    {
        var (tap, completed) = (Clip("Tap", seconds: 1), 0);
        var first = SoundManager.PlaySound(tap, loop: false, () => completed += 1)!;
        // Asked for again in the same frame, the clip shares the first player and the second
        // callback is dropped: completed ends at 1, not 11.
        Assert.Same(first, SoundManager.PlaySound(tap, loop: false, () => completed += 10));
        game.StepSeconds(0.3f);
        Assert.NotSame(first, SoundManager.PlaySound(tap));
        // By now 1.4 s have passed; the players started at 0 and 0.3 s ended at 1.0 and 1.3, so
        // both are free.
        game.StepSeconds(1.1f);

        Assert.Equal(1, completed);
        Assert.Same(first, SoundManager.PlaySound(tap));
        Assert.Equal(2, Sources.Length);
    });

    [Fact]
    public void A_shared_loop_ends_with_its_last_request_or_by_force() => Headless.Run(game =>
    {
        var hum = Clip("Hum", seconds: 1);
        SoundManager.StopRemoteSound("Hum");

        SoundManager.PlayRemoteSound(new AssetReference("Hum"), loop: true);
        var audio = SoundManager.PlaySound(hum, loop: true)!;
        game.StepSeconds(3);
        // Two requests share this loop, so the first unforced stop leaves it playing and the
        // second ends it.
        audio.Stop(force: false);
        Assert.Equal(["Hum 1.0"], Heard);
        audio.Stop(force: false);
        Assert.Empty(Heard);

        foreach (var stop in new Action[] { SoundManager.StopAllSounds, () => SoundManager.StopRemoteSound("Hum") })
        {
            SoundManager.PlayRemoteSound("Hum", loop: true);
            SoundManager.PlayRemoteSound("Hum", loop: true);
            stop();
            Assert.Empty(Heard);
        }

        SoundManager.PlayRemoteSoundIfNotEmpty(new AssetReference(""));
        SoundManager.PlayRemoteSound("Missing");
        // The missing clip logs this one error; the empty reference is passed over.
        Assert.Equal(["Sound Manager: Audio clip is null, cannot play music"], game.TakeErrors());
    });

    [Fact]
    public void The_switch_silences_sounds_and_keeps_their_volume() => Headless.Run(_ =>
    {
        SoundManager.SetSoundVolume(0.5f);
        SoundManager.SetSoundOn(false);
        SoundManager.SetSoundVolume(0.9f);
        SoundManager.PlaySound(Clip("Tap", seconds: 1));
        Assert.Empty(Heard);

        SoundManager.SetSoundOn(true);
        // The sound started while off is heard now, at 0.5: the 0.9 given while off was not taken
        // up.
        Assert.Equal(["Tap 0.5"], Heard);
    });

    /// <summary>
    /// After 0.3 s of a one-second fade out, A stands at 0.7. Crossfade raises B meanwhile; Fade
    /// starts B when A is out at 1 s, so at 1.5 s B has reached 0.5.
    /// </summary>
    [Theory]
    [InlineData(BlendType.Crossfade, "A 0.7, B 0.3", "B 1.0")]
    [InlineData(BlendType.Fade, "A 0.7", "B 0.5")]
    public void Tracks_blend(BlendType blend, string early, string late) => Headless.Run(game =>
    {
        SoundManager.PlayMusic(Clip("A", seconds: 2), loop: true, fadeIn: 0, currentMusicFadeOut: 1, blend);
        SoundManager.PlayMusic(Clip("B", seconds: 2), loop: true, fadeIn: 1, currentMusicFadeOut: 1, blend);

        game.StepSeconds(0.3f);
        Assert.Equal(early, string.Join(", ", Heard));
        game.StepSeconds(1.2f);
        Assert.Equal(late, string.Join(", ", Heard));

        SoundManager.PlayRemoteMusic("B", loop: true, fadeIn: 1, currentMusicFadeOut: 1, blend);
        Assert.Equal("SoundManager: Audio clip B is already playing.", game.Logged.Last().Message);
    });

    [Theory]
    [InlineData(BlendType.Crossfade)]
    [InlineData(BlendType.Fade)]
    public void Music_switched_off_in_mid_change_is_silent_from_then_on(BlendType blend) => Headless.Run(game =>
    {
        SoundManager.PlayMusic(Clip("A", seconds: 2), loop: true, fadeIn: 0, currentMusicFadeOut: 0, blend);
        SoundManager.PlayMusic(Clip("B", seconds: 2), loop: true, fadeIn: 1, currentMusicFadeOut: 1, blend);
        SoundManager.PlayAmbient(Clip("Wind", seconds: 2), loop: true, fadeIn: 1, currentMusicFadeOut: 1, blend);
        game.StepSeconds(0.3f);

        SoundManager.SetMusicOn(false);
        // 150 frames are 2.5 s, longer than a fade out and a fade in of 1 s each, so the rest of
        // the blend is watched to its end.
        for (var frame = 0; frame < 150; frame++, game.Step())
            Assert.Empty(Heard);

        SoundManager.SetMusicOn(true);
        Assert.Equal(["B 1.0", "Wind 1.0"], Heard);
        SoundManager.StopMusic();
        Assert.Equal(["Wind 1.0"], Heard);
    });

    [Fact]
    public void A_paused_sound_plays_out_its_rest() => Headless.Run(game =>
    {
        SoundManager.PlayMusic(Clip("A", seconds: 2), loop: true, fadeIn: 0, currentMusicFadeOut: 0, BlendType.Fade);
        var audio = SoundManager.PlaySound(Clip("Tap", seconds: 1))!;
        game.StepSeconds(0.5f);
        SoundManager.PauseAll();
        game.StepSeconds(5);
        Assert.Empty(Heard);

        SoundManager.ResumeAll();
        // 0.5 s before the pause and 0.4 s after make 0.9 of the clip's 1 s; the next 0.2 s end it
        // and free the player.
        game.StepSeconds(0.4f);
        Assert.Equal(["A 1.0", "Tap 1.0"], Heard);
        game.StepSeconds(0.2f);
        Assert.Equal(0, audio.UsedCount);
    });

    [Fact]
    public void Music_fades_in_over_a_second_of_sound_though_the_first_frames_stall() =>
        Headless.Run(new GameOptions { Facilities = () => [new Mixer(8000)] }, game =>
        {
            var mixer = Application.GetFacility<Mixer>();
            // 16384 is half of a 16-bit sample's full scale, so the mixed level is 0.5 times the
            // fade.
            TestContent.Add("Theme.wav", TestWave.Of([.. Enumerable.Repeat((short)16384, 8000 * 4)], 8000));
            var theme = ContentLibrary.Load<AudioClip>("Theme");
            SoundManager.PlayMusic(theme, loop: true, fadeIn: 1, currentMusicFadeOut: 1, BlendType.Crossfade);

            // A level's first frames are slow; the loudspeakers go on meanwhile.
            List<float> heard = [];
            foreach (var frame in new[] { 0.6, 0.6, 0.1, 0.1 })
            {
                var mixed = new float[(int)(2 * 8000 * frame)];
                // Mixing comes before the step, so a fade moved on by frames alone would stand
                // still for 0.6 s at a time.
                mixer.Mix(mixed);
                heard.AddRange(mixed.Where((_, index) => index % 2 == 0));
                // Step itself adds a sixtieth of a second, 166,667 ticks, which is taken off here
                // so that the frame lasts as long as its sound.
                game.Clock.Advance(TimeSpan.FromSeconds(frame) - TimeSpan.FromTicks(166_667));
                game.Step();
            }

            // 2000 samples are 0.25 s, so 1.4 s give five full chunks and a short sixth; the first
            // ends at 0.25 * 0.5 = 0.125.
            float[] quarters = [.. heard.Chunk(2000).Select(quarter => quarter[^1])];
            Assert.Equal([0.125f, 0.25f, 0.375f, 0.5f, 0.5f, 0.5f], quarters, (a, b) => MathF.Abs(a - b) < 0.003f);
            Assert.Equal(["Theme 1.0"], Heard);
        });

    /// <summary>
    /// Builds a silent 16-bit mono WAV file in memory and registers it as content, which also lets
    /// the remote calls find it by name.
    /// </summary>
    private static AudioClip Clip(string name, int seconds)
    {
        const int Rate = 8000;
        var samples = new byte[2 * Rate * seconds];
        using var bytes = new MemoryStream();
        using var wave = new BinaryWriter(bytes);
        wave.Write("RIFF"u8);
        wave.Write(36 + samples.Length);
        wave.Write("WAVEfmt "u8);
        // Pairs of 16-bit header fields are packed into one little-endian int: 1 | 1 << 16 is PCM
        // with one channel, 2 | 16 << 16 is two bytes a frame and 16 bits a sample.
        foreach (var field in new[] { 16, 1 | 1 << 16, Rate, 2 * Rate, 2 | 16 << 16 })
            wave.Write(field);
        wave.Write("data"u8);
        wave.Write(samples.Length);
        wave.Write(samples);
        TestContent.Add($"{name}.wav", bytes.ToArray());
        return ContentLibrary.Load<AudioClip>(name);
    }
}

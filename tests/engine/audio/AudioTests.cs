/*
 * Checks clips and sources on small generated waves whose lengths can be worked out by hand.
 * Without speakers, playback is followed by the clock alone; with them, a recording output lists
 * the voices now sounding, and the tests read where each began and how loud it is. Voices leave
 * that list when they are disposed of, so an empty list means silence.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class AudioTests
{
    private static readonly GameOptions WithSpeakers = new() { Facilities = () => [new Speakers()] };

    private static List<Voice> Sounding => Application.GetFacility<Speakers>().Voices;

    [Fact]
    public void A_clip_is_loaded_by_path_and_loops_through_its_samples_only() => Headless.Run(_ =>
    {
        TestContent.Add("sounds/tap.wav", TestWave.Of([1, -1, 2, -2, 3, -3, 4, -4], sampleRate: 8, channels: 2));
        var clip = ContentLibrary.Load<AudioClip>("sounds/tap");

        // Eight samples on two channels are four frames, which at 8 per second last half a second.
        Assert.Equal(("tap", 0.5f, 2), (clip.Name, clip.Length, clip.Channels));
        Assert.Equal([3, -3, 4, -4], ReadFourTimes(loop: false));
        Assert.Equal([3, -3, 4, -4, 1, -1, 2, -2], ReadFourTimes(loop: true));

        List<short> ReadFourTimes(bool loop)
        {
            using var reader = clip.OpenSamples(start: 0.25, loop);
            // Six bytes hold three samples, but a read returns whole frames only: two samples
            // each, so four looped reads give eight. Starting at 0.25 seconds skips two frames and
            // begins at 3.
            var (samples, frameAndAHalf) = (new List<short>(), new byte[6]);
            for (var i = 0; i < 4; i++)
                samples.AddRange(MemoryMarshal.Cast<byte, short>(frameAndAHalf.AsSpan(0, reader.Read(frameAndAHalf))));
            return samples;
        }
    });

    [Fact]
    public void Files_that_cannot_be_played_are_refused()
    {
        byte[][] files =
        [
            [], "not a sound at all"u8.ToArray(), TestWave.Of([], 8), TestWave.Of([1], 8)[..30],
            TestWave.Of([1], 0), TestWave.Of([1], 8, bits: 8), TestWave.Of([1, 2, 3], 8, channels: 3),
        ];
        // The constructor itself refuses, before anything asks for samples.
        Assert.All(files, file => Assert.Throws<InvalidDataException>(() => new AudioClip(() => new MemoryStream(file))));
    }

    [Fact]
    public void Without_a_device_playback_follows_the_clock_through_stalls_and_frozen_time() => Headless.Run(game =>
    {
        var (once, looped) = (PlayTwoSeconds(loop: false), PlayTwoSeconds(loop: true));
        Time.Scale = 0;
        game.StepSeconds(1.5f);
        Assert.True(once.IsPlaying);
        // The sound keeps moving in real time although scaled time is frozen.
        Assert.Equal(1.5f, once.Position, 0.01f);

        game.Clock.Advance(TimeSpan.FromSeconds(3));
        // 1.5 + 3 = 4.5 seconds have passed without a step in between; in a loop of two seconds
        // that leaves 0.5.
        Assert.Equal(0.5f, looped.Position, 0.01f);

        // Nothing but Play brings an ended source back.
        once.Loop = true;
        once.Pause();
        once.Resume();
        Assert.Equal((false, 0), (once.IsPlaying, once.Position));
    });

    [Fact]
    public void Pausing_or_minimising_silences_a_source_and_keeps_its_place() => Headless.Run(WithSpeakers, game =>
    {
        var (paused, playing) = (PlayTwoSeconds(loop: false), PlayTwoSeconds(loop: true));
        game.StepSeconds(0.5f);
        paused.Pause();
        game.StepSeconds(0.5f);
        game.Minimize();
        // Set while no voice exists, so it must be remembered for the voice made on restoring.
        playing.Volume = 0.25f;
        game.StepSeconds(5);
        Assert.Empty(Sounding);
        Assert.Equal((false, true), (paused.IsPlaying, playing.IsPlaying));

        game.Restore();
        // One second was heard before minimising, and the five seconds after it do not count. The
        // paused source stays silent.
        Assert.Equal(1, Assert.Single(Sounding).Start, 0.03);
        Assert.Equal(0.25f, Sounding[0].Volume);

        paused.Resume();
        paused.Volume = 0.5f;
        Assert.Equal(0.5, Sounding[1].Start, 0.01);
        Assert.Equal(0.5f, Sounding[1].Volume);

        // Changing the clip silences this source and destroying its object silences the other, so
        // no voice may be left.
        paused.Clip = playing.Clip;
        playing.SceneObject.Destroy();
        game.Step();
        Assert.Empty(Sounding);
    });

    private static AudioSource PlayTwoSeconds(bool loop)
    {
        var source = new SceneObject("Sound").AddComponent<AudioSource>();
        // Sixteen samples at 8 per second last two seconds.
        source.Clip = new AudioClip(() => new MemoryStream(TestWave.Of(new short[16], sampleRate: 8)));
        source.Loop = loop;
        source.Play();
        return source;
    }

    private sealed class Speakers : IAudioOutput
    {
        public List<Voice> Voices { get; } = [];

        public IVoice Play(AudioClip clip, double start, bool loop, float volume)
        {
            Voices.Add(new Voice(start, volume));
            return Voices[^1];
        }
    }

    private sealed class Voice(double start, float volume) : IVoice
    {
        public double Start => start;

        public float Volume { get; private set; } = volume;

        public void SetVolume(float volume, float seconds) => Volume = volume;

        /// <summary>
        /// Goes through the running game's speakers, so a voice must be disposed of while that game
        /// is still up.
        /// </summary>
        public void Dispose() => Sounding.Remove(this);
    }
}

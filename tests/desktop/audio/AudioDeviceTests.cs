/*
 * Plays a looping clip through SDL's disk driver, which writes the output to a file, and compares
 * that file sample by sample with the clip. No game is stepped, so the device has to keep the
 * sound going by itself.
 */
using System;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using Xunit;
using static SDL.SDL3;

namespace Vesk.Tests;

/// <summary>
/// SDL's hints hold for the whole process, and tests of one collection do not run side by side.
/// </summary>
[Collection(nameof(SDL))]
public sealed class AudioDeviceTests
{
    private const int SampleRate = 44100;

    [Fact]
    public void A_loop_reaches_the_device_without_a_seam_while_no_frame_runs()
    {
        using var folder = new TempFolder();
        var recording = Path.Combine(folder.Path, "output.raw");
        // The hints must be set before the device opens, as they choose its driver and format.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "S16");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, $"{SampleRate}");
        // Loud from the first sample, so that even the start of the ramp up is heard.
        short[] ramp = [.. Enumerable.Range(1, 1001).Select(i => (short)(10_000 + i * 20))];

        using (var device = AudioDevice.TryOpen()!)
        {
            var clip = new AudioClip(() => new MemoryStream(TestWave.Of(ramp, SampleRate)));
            device.Play(clip, start: 0, loop: true, volume: 0.5f);
            Patience.Until(() => LeftChannel(recording).Length > 1.5 * SampleRate);
        }

        var heard = LeftChannel(recording).AsSpan(0, SampleRate * 3 / 2);
        var rampUp = (int)MathF.Ceiling(Mixer.RampSeconds * SampleRate);
        for (var i = 0; i < heard.Length; i++)
        {
            // While the volume ramps up only the bounds are known. Afterwards each sample is half
            // the clip's, also across the seam, where 30,020 is followed by 10,020 and so 15,010
            // by 5,010.
            if (i < rampUp)
                Assert.InRange(heard[i], 1, ramp[i] / 2f + 1);
            else
                Assert.Equal(ramp[i % ramp.Length] / 2f, heard[i], 1f);
        }
    }

    /// <summary>From the first sound on.</summary>
    private static short[] LeftChannel(string recording) =>
    [
        .. MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray()
            .Where((_, index) => index % 2 == 0)
            .SkipWhile(sample => sample == 0),
    ];
}

/*
 * Decodes the sound files in the built content folder and holds each to limits on level, offset
 * and clicks, with a minimum length for music. The names come from the folder itself, so a new
 * sound is tested without a change here.
 */
using System;
using System.IO;
using System.Linq;
using Vesk.ContentTool.Sound;
using Xunit;

namespace Vesk.ContentTool.Tests;

/// <summary>Measures the very files that the build lays beside the game.</summary>
public class ShippedSoundTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content", "sounds");

    public static TheoryData<string> Sounds => [.. ContentPaths.FilesIn(Folder)];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_and_clean(string file)
    {
        var sound = Listen.Decode(File.ReadAllBytes(Path.Combine(Folder, file)));

        Assert.InRange(sound.Peak(), Signal.Gain(-30), Signal.Gain(-3));
        Assert.All([sound.Left, sound.Right], channel =>
        {
            // A mean away from zero would be a constant offset in the wave.
            Assert.Equal(0, channel.Average(), 1e-4);
            // An effect passes by starting and ending in silence.
            Assert.False(channel.ClicksAtSeam());
        });

        if (ContentPaths.FolderOf(file) == "music/")
            Assert.True(Signal.Seconds(sound.Frames) >= 60, "Music should not repeat within a minute.");
    }
}

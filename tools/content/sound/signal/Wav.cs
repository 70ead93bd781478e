/*
 * Writes a 44-byte header and then the left and right samples in turn, into one array sized
 * beforehand.
 */
using System;
using System.IO;

namespace Vesk.ContentTool.Sound;

internal static class Wav
{
    private const int HeaderBytes = 44;
    private const short Channels = 2;
    /// <summary>
    /// The type matters, because it picks how many bytes Write puts out: two for a short, four for
    /// an int.
    /// </summary>
    private const short FrameBytes = Channels * sizeof(short);

    /// <summary>A file of 16-bit stereo PCM.</summary>
    public static byte[] Encode(Stereo sound)
    {
        var bytes = new byte[HeaderBytes + sound.Frames * FrameBytes];
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: one second of sound makes 128044 bytes and is
        // written as 128036.
        writer.Write(bytes.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(16); // The length of this chunk.
        writer.Write((short)1); // Uncompressed.
        writer.Write(Channels);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * FrameBytes);
        writer.Write(FrameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes.Length - HeaderBytes);
        for (var i = 0; i < sound.Frames; i++)
        {
            // Samples must already lie within -1 to 1, since the cast does not clamp.
            writer.Write((short)MathF.Round(sound.Left[i] * short.MaxValue));
            writer.Write((short)MathF.Round(sound.Right[i] * short.MaxValue));
        }

        return bytes;
    }
}

/*
 * Builds a RIFF wave file in memory from 16-bit samples, writing its chunks in order: format,
 * note, data, note.
 */
using System.IO;
using System.Runtime.InteropServices;

namespace Quillmar.Testing;

public static class TestWave
{
    /// <summary>A wave file's bytes, with a chunk of odd length before the samples and another after them.</summary>
    public static byte[] Of(short[] samples, int sampleRate, short channels = 1, short bits = 16)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // A 4-byte name, the length 3 in little-endian order, then three bytes and the pad that
        // makes the chunk's size even.
        var note = "note\x03\0\0\0abc\0"u8;
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, both 12-byte notes and the samples. Three samples give 36 + 24 + 6 = 66.
        writer.Write(36 + 2 * note.Length + samples.Length * 2);
        writer.Write("WAVEfmt \x10\0\0\0\x01\0"u8);
        writer.Write(channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * channels * 2);
        writer.Write((short)(channels * 2));
        writer.Write(bits);
        writer.Write(note);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        writer.Write(MemoryMarshal.AsBytes(samples));
        writer.Write(note);
        return bytes.ToArray();
    }
}

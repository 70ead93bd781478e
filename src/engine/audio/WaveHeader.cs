/*
 * Walks the chunks of a RIFF file to learn the sample format and where the samples lie. Read needs
 * a seekable stream and returns at the first data chunk that follows a format chunk and holds at
 * least one whole frame. ReadFormat leaves DataStart and Frames at 0, and Read fills them in from
 * the data chunk.
 */
using System;
using System.IO;
using System.Text;

namespace Quillmar.Engine;

/// <summary>What a wave file holds, and where. A frame is one sample for each channel.</summary>
internal readonly record struct WaveHeader(int Channels, int SampleRate, long DataStart, long Frames)
{
    private const int Pcm = 1;
    private const int ChunkHeadLength = 8;
    private const int FormatLength = 16;

    public int FrameBytes => Channels * sizeof(short);

    public static WaveHeader Read(Stream file)
    {
        using var reader = new BinaryReader(file, Encoding.ASCII, leaveOpen: true);
        var start = reader.ReadBytes(12).AsSpan();
        if (!start.StartsWith("RIFF"u8) || !start.EndsWith("WAVE"u8))
            throw new InvalidDataException("It is not a wave file.");

        // Stays null until a format chunk is met, so a data chunk before it is skipped.
        WaveHeader? format = null;
        while (file.Length - file.Position >= ChunkHeadLength)
        {
            var id = reader.ReadBytes(4).AsSpan();
            // A length that runs past the end of the file is cut to what is left. Part of a frame
            // at the end is not counted: 10 bytes of 4-byte frames make 2.
            var length = Math.Min(reader.ReadUInt32(), file.Length - file.Position);
            // The next chunk is found from here, however far ReadFormat has moved the stream.
            var body = file.Position;
            if (id.SequenceEqual("fmt "u8) && length >= FormatLength)
                format = ReadFormat(reader);
            else if (id.SequenceEqual("data"u8) && format is { } found && length >= found.FrameBytes)
                return found with { DataStart = body, Frames = length / found.FrameBytes };

            // Chunks are padded to an even length.
            file.Position = body + length + length % 2;
        }

        throw new InvalidDataException("The wave file holds no samples.");
    }

    private static WaveHeader ReadFormat(BinaryReader reader)
    {
        var (encoding, channels, sampleRate) = (reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadInt32());
        reader.BaseStream.Position += sizeof(int) + sizeof(short); // Bytes a second and a frame follow from the rest.
        return (encoding, channels, sampleRate, Bits: reader.ReadUInt16()) is (Pcm, 1 or 2, > 0, 16)
            ? new WaveHeader(channels, sampleRate, DataStart: 0, Frames: 0)
            : throw new InvalidDataException("Only 16-bit PCM in mono or stereo can be played.");
    }
}

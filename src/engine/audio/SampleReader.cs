using System;
using System.IO;

namespace Quillmar.Engine;

/// <summary>One pass, or an endless loop, through a clip's interleaved little-endian 16-bit samples.</summary>
public sealed class SampleReader : IDisposable
{
    private readonly Stream _file;
    private readonly WaveHeader _header;
    private readonly bool _loop;

    internal SampleReader(Stream file, WaveHeader header, double start, bool loop)
    {
        (_file, _header, _loop) = (file, header, loop);
        var frame = Math.Clamp((long)Math.Round(start * header.SampleRate), 0, header.Frames);
        file.Position = header.DataStart + frame * header.FrameBytes;
    }

    private long BytesLeft => _header.DataStart + _header.Frames * _header.FrameBytes - _file.Position;

    /// <summary>Reads whole frames and returns their length in bytes, which is 0 only at the end.</summary>
    public int Read(Span<byte> buffer)
    {
        if (_loop && BytesLeft == 0)
            _file.Position = _header.DataStart;

        var length = (int)Math.Min(BytesLeft, buffer.Length - buffer.Length % _header.FrameBytes);
        _file.ReadExactly(buffer[..length]);
        return length;
    }

    public void Dispose() => _file.Dispose();
}

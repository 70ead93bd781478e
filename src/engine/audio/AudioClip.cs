using System;
using System.IO;

namespace Quillmar.Engine;

/// <summary>
/// A sound in a 16-bit PCM wave file. Loading reads only the header; the samples are read as they are played,
/// so a clip takes no memory however long it is.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly Func<Stream> _open;
    private readonly WaveHeader _header;

    /// <param name="open">Opens the file for reading and seeking, afresh at each call.</param>
    /// <exception cref="InvalidDataException">The file is not a mono or stereo 16-bit PCM wave.</exception>
    public AudioClip(Func<Stream> open)
    {
        _open = open;
        using var file = open();
        _header = WaveHeader.Read(file);
    }

    /// <summary>In seconds.</summary>
    public float Length => (float)_header.Frames / SampleRate;

    public int SampleRate => _header.SampleRate;

    public int Channels => _header.Channels;

    /// <summary>Begins to read the samples from so many seconds in.</summary>
    public SampleReader OpenSamples(double start, bool loop) => new(_open(), _header, start, loop);
}

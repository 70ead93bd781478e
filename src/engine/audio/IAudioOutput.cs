using System;

namespace Quillmar.Engine;

/// <summary>The host's loudspeakers. Without them the game behaves the same, in silence.</summary>
public interface IAudioOutput
{
    /// <summary>Sounds a clip from so many seconds in. Null if it cannot be played.</summary>
    IVoice? Play(AudioClip clip, double start, bool loop, float volume);
}

/// <summary>One clip that is sounding. Disposing it ends the sound.</summary>
public interface IVoice : IDisposable
{
    /// <summary>Moves to it over so many seconds of sound, as the loudspeakers play them.</summary>
    void SetVolume(float volume, float seconds);
}

using Quillmar.Engine;

namespace Quillmar;

internal static class AudioSourceExtensions
{
    /// <summary>
    /// Without a duration the volume is set at once, and there is no tween. The source carries out the fade itself,
    /// in time with what is heard; the tween stands for it, so that killing it holds the volume where it has got to
    /// and completing it jumps to the end.
    /// </summary>
    public static Tween? FadeTo(this AudioSource source, float volume, float seconds)
    {
        source.Fade(volume, seconds);
        if (seconds <= 0)
            return null;

        var fade = Tween.Value(0, 1, seconds, static _ => { }).SetRealTime().SetLink(source);
        return fade.OnKill(() => source.Volume = fade.IsComplete ? volume : source.Volume);
    }

    public static void Silence(this AudioSource source)
    {
        source.Stop();
        source.Volume = 0;
    }
}

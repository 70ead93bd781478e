using Quillmar.Engine;

namespace Quillmar;

internal static class AudioSourceExtensions
{
    /// <summary>Without a duration the volume is set at once, and there is no tween.</summary>
    public static Tween? FadeTo(this AudioSource source, float volume, float seconds)
    {
        if (seconds > 0)
            return Tween.To(() => source.Volume, value => source.Volume = value, volume, seconds).SetLink(source);

        source.Volume = volume;
        return null;
    }

    public static void Silence(this AudioSource source)
    {
        source.Stop();
        source.Volume = 0;
    }
}

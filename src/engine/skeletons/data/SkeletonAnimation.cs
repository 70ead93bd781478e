using System;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>A named movement of a skeleton. It sets only the values that it has keys for.</summary>
public sealed class SkeletonAnimation
{
    internal SkeletonAnimation(
        string name, float duration, AnimationChannel[] channels, (float Time, string Name)[] events) =>
        (Name, Duration, Channels, Events) = (name, duration, channels, events);

    /// <summary>Sets nothing, so mixing into it fades a track out.</summary>
    public static SkeletonAnimation Empty { get; } = new("", 0, [], []);

    public string Name { get; }

    /// <summary>In seconds; 0 for a still pose.</summary>
    public float Duration { get; }

    internal AnimationChannel[] Channels { get; }

    /// <summary>In order of time.</summary>
    internal (float Time, string Name)[] Events { get; }

    public bool Raises(string eventName) => Events.Any(one => one.Name == eventName);

    internal void Apply(Span<float> pose, float time)
    {
        foreach (var channel in Channels)
            pose[channel.Target] = channel.Evaluate(time, Duration);
    }
}

using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// An animation that content composes of effects, each with its own timing, and that code only starts.
/// </summary>
public sealed class Motion : Component
{
    private readonly List<Tween> _tweens = [];

    [Authored]
    public List<MotionEffect> Effects { get; } = [];

    /// <summary>Plays whenever the component is enabled, and stops when it is disabled.</summary>
    [Authored]
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying => _tweens.Exists(static tween => tween.IsPlaying);

    /// <summary>Starts from the values as they are now. It does nothing while the motion plays.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        // All look before any writes, since several may change the same value.
        _tweens.Clear();
        Effects.ForEach(effect => effect.Remember(this));
        Effects.ForEach(effect => _tweens.Add(effect.Start().SetLink(this)));
    }

    /// <summary>
    /// As <see cref="Play"/>, but a run in progress is taken back first, so that quick repeats do not add up.
    /// </summary>
    public void Restart()
    {
        if (IsPlaying)
            Stop();
        Play();
    }

    /// <summary>Puts back the values from before the last run, whether that is in progress or over.</summary>
    public void Stop()
    {
        _tweens.ForEach(static tween => tween.Kill());
        for (var i = 0; i < _tweens.Count; i++)
            Effects[i].Restore();
        _tweens.Clear();
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Restart();
    }

    protected override void OnDisabled()
    {
        if (PlayOnEnable)
            Stop();
    }
}

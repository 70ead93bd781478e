using System;

namespace Quillmar.Engine;

/// <summary>
/// Emits, moves and draws particles on scaled time; its material's colour tints them all. An effect is a tree of
/// systems, which is played, stopped and cleared from its root. Disabling a system stops and clears it.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float PrewarmStep = 1 / 30f;

    private Random _random = null!;
    private bool _hasSeededRandom;

    /// <summary>Seconds of emission, or of one round of a loop. The last particles outlive it.</summary>
    public float Duration => _duration;

    /// <summary>Makes every playing the same. With null each is different.</summary>
    [Authored]
    public int? Seed { get; set; }

    public bool IsEmitting { get; private set; }

    public int ParticleCount { get; private set; }

    /// <summary>Whether this system is emitting or still shows particles.</summary>
    public bool IsPlaying => IsEmitting || ParticleCount > 0;

    /// <summary>Whether this system or any below it is playing.</summary>
    public bool IsAnyPlaying
    {
        get
        {
            using var systems = Systems(withChildren: true);
            return systems.List.Exists(static system => system.IsPlaying);
        }
    }

    /// <summary>
    /// Emits from the start; particles that still live go on. A loop that is emitting, and a system that is not
    /// active and enabled, take no notice.
    /// </summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static system => system.Begin());

    /// <summary>Emits no more. The particles live out their lives unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        ForEach(withChildren, static system => system.IsEmitting = false);
        if (clear)
            Clear(withChildren);
    }

    /// <summary>Takes the particles away. Emission goes on.</summary>
    public void Clear(bool withChildren = true) => ForEach(withChildren, static system => system.ParticleCount = 0);

    internal override void OnAnimate()
    {
        if (IsPlaying && Time.Delta > 0)
            Simulate(Time.Delta);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_autoPlay ?? _loop)
            Begin();
    }

    protected override void OnDisabled() => Stop(clear: true, withChildren: false);

    private Scratch<ParticleSystem> Systems(bool withChildren)
    {
        var systems = Scratch<ParticleSystem>.Borrow();
        if (withChildren)
            SceneObject.GetComponentsInChildren(systems.List);
        else
            systems.List.Add(this);
        return systems;
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        using var systems = Systems(withChildren);
        systems.List.ForEach(action);
    }

    private void Begin()
    {
        if (!IsActiveAndEnabled || (IsEmitting && _loop))
            return;

        if (Seed is { } seed)
            _random = new Random(seed);
        else if (_random is null || _hasSeededRandom)
            _random = Chance.Fork();
        _hasSeededRandom = Seed is not null;

        IsEmitting = true;
        (_clock, _dueByTime, _dueByDistance, _lastOrigin) = (-_delay, 0, 0, null);
        _needsPrewarm = _prewarm;
    }
}

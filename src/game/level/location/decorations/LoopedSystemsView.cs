/*
 * Chains one callback and one pause per effect into a sequence, started on creation if _onAwake is
 * set, or by a call to PlayLoopedEffects. The sequence is kept so that a restart or a stop can
 * kill it.
 */
using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk;

/// <summary>Plays its effects one after another, round and round.</summary>
public sealed class LoopedSystemsView : Component
{
    [Authored] private readonly List<ParticleSystem> _systems = [];
    /// <summary>
    /// Also follows the last effect, so a new round keeps the same gap.
    /// </summary>
    [Authored] private readonly float _interval;
    [Authored] private readonly float _delay;
    [Authored] private readonly bool _needShuffle;
    [Authored] private readonly bool _onAwake;
    [Authored] private readonly bool _onlyOneLoop;

    private Sequence? _sequence;

    /// <summary>Starts over if it is playing.</summary>
    public void PlayLoopedEffects()
    {
        // Shuffled once per call, so every round of one sequence keeps the same order.
        if (_needShuffle)
            _systems.Shuffle();
        _sequence?.Kill();
        _sequence = new Sequence().SetupLink(SceneObject);
        foreach (var system in _systems)
            _sequence.AppendCallback(() => system.Play()).AppendInterval(_interval);
        _sequence.SetLoops(_onlyOneLoop ? 1 : Tween.Endless).SetDelay(_delay);
    }

    /// <param name="clear">Also removes the particles that are under way.</param>
    public void StopLoopedEffects(bool clear)
    {
        // Killed first, so that no later callback plays a stopped effect again.
        _sequence?.Kill();
        foreach (var system in _systems)
            system.Stop(clear);
    }

    protected override void OnCreated()
    {
        if (_onAwake)
            PlayLoopedEffects();
    }
}

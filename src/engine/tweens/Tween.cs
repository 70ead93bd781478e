using System;
using System.Collections.Generic;
using System.Threading;

namespace Quillmar.Engine;

/// <summary>
/// A change over time. It plays from its creation, first moves at the next tween step and is killed when it completes.
/// A killed tween stays safe to query, kill and await. <see cref="TweenSettings"/> configures it.
/// </summary>
public abstract partial class Tween
{
    /// <summary>The number of loops of a tween that plays until it is killed.</summary>
    public const int Endless = -1;

    private List<EngineObject>? _links;
    private List<CancellationToken>? _tokens;
    private GameTask? _task;
    private bool _isPaused;
    private bool _isCompleting;

    private protected Tween(float duration)
    {
        LoopLength = duration > 0 ? duration : 0;
        TweenRunner.Add(this);
    }

    internal event Action? Started;

    internal event Action? Updated;

    internal event Action? Completed;

    internal event Action? Killed;

    /// <summary>Seconds that one loop takes.</summary>
    public float Duration => (float)LoopLength;

    /// <summary>Seconds before the first loop. A sequence takes it over, and it reads 0 from then on.</summary>
    public float Delay { get; internal set; }

    /// <summary>What <see cref="KillAll"/> finds it by.</summary>
    public object? Target { get; internal set; }

    /// <summary>False once it has been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True also while it waits for its first step, its delay or its turn in a sequence.</summary>
    public bool IsPlaying => IsActive && !IsComplete && (Parent?.IsPlaying ?? !_isPaused);

    /// <summary>Whether it reached its end; false for one that was killed on the way.</summary>
    public bool IsComplete { get; private set; }

    internal Sequence? Parent { get; set; }

    internal bool UsesRealTime { get; set; }

    /// <summary>Holds it where it is. A tween in a sequence follows the sequence instead.</summary>
    public void Pause() => _isPaused = true;

    public void Play() => _isPaused = false;

    /// <summary>
    /// Stops it for good, where it stands. A sequence that holds it goes on without it, and is no shorter.
    /// </summary>
    public void Kill()
    {
        if (!IsActive)
            return;

        // Everything inside is dead before anyone hears of it, so that no callback finds a half-killed sequence.
        Deactivate();
        AnnounceKill();
    }

    /// <summary>
    /// Plays the rest at once, callbacks included, and kills it. An endless tween ends with its present loop.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || _isCompleting)
            return;

        _isCompleting = true;
        if (Loops < 0)
            Loops = PresentLoop + 1;
        if (!IsComplete)
            MoveTo(TotalLength, notify: true);
        Kill();
    }

    /// <summary>
    /// Shows it as it is so many seconds after its delay, loops included, and plays on from there.
    /// No callback runs for what is skipped; those that lie ahead again will run again.
    /// </summary>
    public void GoTo(float time)
    {
        if (!IsActive || IsComplete)
            return;
        if (Parent is not null)
            throw new InvalidOperationException("A tween in a sequence moves only with the sequence.");

        _waited = Delay;
        if (time < _position)
        {
            Rewind();
            Rearm();
        }

        MoveTo(time, notify: false);
    }

    /// <summary>
    /// Ends when the tween completes or is killed, and never fails. Cancelling the token kills the tween, which ends
    /// the task normally too.
    /// </summary>
    public GameTask ToTask(CancellationToken token = default)
    {
        AddToken(token);
        _task ??= new GameTask();
        if (!IsActive || IsComplete)
            _task.TrySucceed();
        return _task;
    }

    public GameTask.Awaiter GetAwaiter() => ToTask().GetAwaiter();

    internal void AddLink(EngineObject link) => (_links ??= new(2)).Add(link);

    internal void AddToken(CancellationToken token)
    {
        if (token.IsCancellationRequested)
            Kill();
        else if (token.CanBeCanceled)
            (_tokens ??= new(1)).Add(token);
    }

    /// <summary>Kills it if something it is linked to is gone, or one of its tokens is cancelled.</summary>
    internal void KillIfAbandoned()
    {
        if (_links?.Exists(static link => link.IsGone) is true
            || _tokens?.Exists(static token => token.IsCancellationRequested) is true)
        {
            Kill();
        }
    }

    internal void RequireOpenTiming()
    {
        if (_hasBegun || (IsActive && Parent is not null))
            throw new InvalidOperationException("A tween's timing is fixed once it has started or joined a sequence.");
    }

    internal virtual void Deactivate()
    {
        IsActive = false;
        Moves++;
    }

    internal virtual void AnnounceKill()
    {
        var killed = Killed;
        Started = Updated = Completed = Killed = null;
        Log.Raise(killed);
        _task?.TrySucceed();
    }
}

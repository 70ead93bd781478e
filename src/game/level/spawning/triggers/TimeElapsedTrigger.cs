/*
 * Runs one countdown at a time and sets the trigger when it ends. The constructor, Reset and a
 * restored record all go through StartTimer, which replaces any running timer. Ticks write the
 * remaining seconds to the record that Data exposes, and Updated tells the owner that it changed.
 */
using System;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Fires when so many seconds have passed since it was made or reset.</summary>
public sealed class TimeElapsedTrigger : BaseItemSpawnerTrigger, ISavableTrigger
{
    /// <summary>
    /// Null if the parameter did not parse; then no timer starts and a saved record is ignored.
    /// </summary>
    private readonly float? _timePeriod;
    private Timer? _timer;
    private TimeElapsedTriggerData _data = new();

    public TimeElapsedTrigger(IGameController gameController, ItemSpawnerTriggerConfig config)
        : base(gameController, config)
    {
        if (!TryParseAmount("timer period", out float period))
            return;
        _timePeriod = period;
        StartTimer(period);
    }

    public BaseTriggerData Data => _data;

    public void SetData(BaseTriggerData data)
    {
        if (data is not TimeElapsedTriggerData elapsed)
        {
            SpawnerLog.WrongData(data);
            return;
        }

        if (_timePeriod is null)
            return;
        _data = elapsed;
        StartTimer(elapsed.SecondsLeft);
        InvokeChangedEvent();
        // ForceTrigger stops the timer started just above, so an expired record does not fire a
        // second time. ItemsSpawner restores before it subscribes, so the release waits for its
        // CatchUp.
        if (elapsed.SecondsLeft <= 0)
            ForceTrigger();
    }

    public override void Reset()
    {
        Revoke();
        if (_timePeriod is { } period)
            StartTimer(period);
    }

    public override void Pause() => _timer?.Pause();

    public override void Resume() => _timer?.Resume();

    public override void Unload() => StopTimer();

    public override void ForceTrigger()
    {
        StopTimer();
        Invoke();
    }

    private void StartTimer(float seconds)
    {
        StopTimer();
        _data.SecondsLeft = seconds;
        _timer = Timer.NoSoonerThanNextFrame(seconds);
        _timer.Elapsed += Invoke;
        _timer.Ticked += OnTicked;
        _timer.Start();
    }

    private void StopTimer()
    {
        if (_timer is null)
            return;
        _timer.Elapsed -= Invoke;
        _timer.Ticked -= OnTicked;
        _timer.Stop();
        _timer = null;
    }

    // Every change is written to disk, so only whole seconds count.
    private void OnTicked(TimeSpan left)
    {
        var seconds = (float)left.TotalSeconds;
        // With 30 stored, 29.4 is dropped and 29 is stored, so Updated is raised about once a
        // second.
        if (MathF.Abs(seconds - _data.SecondsLeft) < 1)
            return;
        _data.SecondsLeft = seconds;
        InvokeChangedEvent();
    }
}

/*
 * Preload starts a timer only if the advertisements have not been bought off and the feature is
 * unlocked. When it elapses, ShowNotice waits for boosters, messages and popups in turn, opens the
 * box, and starts a new timer once that has closed. One token, cancelled by Stop, ends this chain
 * with the level.
 */
using System;
using System.Threading;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Tutorial;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>After each stretch of play, waits for a quiet moment and announces an advertisement.</summary>
public sealed class InterstitialsSubService : CoreGameSubService
{
    private Timer? _timer;
    private CancellationTokenSource? _level;

    public override GameTask Preload()
    {
        if (!Service.Data.Store.NoAdsPurchased
            && Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.InterstitialGameplayTime))
        {
            StartTimer((_level = new()).Token);
        }

        return GameTask.Completed;
    }

    public override void Pause() => _timer?.Pause();

    public override void Resume() => _timer?.Resume();

    public override void OnLevelCompleted() => Stop();

    public override void Unload() => Stop();

    private static GameTask WaitWhile(Func<bool> busy, CancellationToken levelEnded) =>
        busy() ? GameTask.WaitWhile(busy, levelEnded) : GameTask.Completed;

    /// <summary>
    /// Stopping the timer ends a stretch of play, and cancelling the token ends the waits after it.
    /// Both fields are null if Preload started nothing.
    /// </summary>
    private void Stop()
    {
        _timer?.Stop();
        _level?.Cancel();
    }

    private void StartTimer(CancellationToken levelEnded)
    {
        _timer = Timer.NoSoonerThanNextFrame(Service.Configs.Require<InterstitialsConfig>().GameplayTimeDelaySeconds);
        _timer.Elapsed += () => ShowNotice(levelEnded).Forget();
        _timer.Start();
    }

    private async GameTask ShowNotice(CancellationToken levelEnded)
    {
        var boosters = GameController.RequireSubService<BoostersSubService>();
        await WaitWhile(() => boosters.IsBoosterInUse, levelEnded);
        await WaitWhile(() => !MessageManager.IsStackEmpty, levelEnded);
        await WaitWhile(() => !PopupManager.IsStackEmpty, levelEnded);
        // A running tutorial skips this notice only; the next chance comes after another full
        // delay.
        if (!Services.Require<TutorialService>().IsRunning)
            await MessageManager.Open<GameplayInterstitialMessageBox>().WaitForCloseComplete();
        // The wait for the box takes no token, so the level may have ended meanwhile.
        if (!levelEnded.IsCancellationRequested)
            StartTimer(levelEnded);
    }
}

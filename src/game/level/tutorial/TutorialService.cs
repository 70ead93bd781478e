using System.Linq;
using System.Threading;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Tutorial;

/// <summary>Prepares the tutorials that are still to be played, and blocks all input while one plays.</summary>
public sealed class TutorialService : Service, IReinitializableService
{
    private TutorialConfig _config = null!;
    private TutorialRunner? _currentTutorial;
    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>Also true while a hard tutorial only waits for its start.</summary>
    public bool IsRunning => _currentTutorial is not null;

    /// <inheritdoc cref="IsRunning"/>
    public bool IsHardTutorialRunning => _currentTutorial is HardTutorialRunner;

    public bool IsSoftTutorialRunning => _currentTutorial is SoftTutorialRunner;

    public bool IsHardTutorialCompleted => Data.Tutorial.CompletedHardTutorials >= _config.HardRunners.Count;

    public CancellationToken CancellationToken => _cancellationTokenSource?.Token ?? default;

    public override GameTask OnRegistered(Progresses progresses)
    {
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = new();
        _config = Configs.Require<TutorialConfig>();
        TutorialRunner.Started += OnTutorialStarted;
        TutorialRunner.Completed += OnTutorialCompleted;

        TryPrepareNextHardRunner(fromLoading: true);
        foreach (var runner in _config.SoftRunners.Where(runner => !runner.IsCompleted))
            runner.Prepare();
        ReportStarted(progresses);
        return GameTask.Completed;
    }

    public GameTask Reinitialize(Progresses progresses)
    {
        TutorialRunner.Started -= OnTutorialStarted;
        TutorialRunner.Completed -= OnTutorialCompleted;
        return OnRegistered(progresses);
    }

    /// <summary>
    /// Lets go of the hard tutorial that still waits for its start, until the next start of the game offers it again:
    /// meanwhile a level must not wait for it to end.
    /// </summary>
    public void PutOffHardTutorial()
    {
        if (_currentTutorial is HardTutorialRunner)
            _currentTutorial = null;
    }

    /// <summary>True if a tutorial opens the first screen, in place of the main page.</summary>
    public bool TryUseHardTutorialLoadingOverride() =>
        _currentTutorial is HardTutorialRunner runner && runner.TryUseLoadingOverride();

    private void TryPrepareNextHardRunner(bool fromLoading)
    {
        var next = IsHardTutorialCompleted ? null : _config.HardRunners[Data.Tutorial.CompletedHardTutorials];
        _currentTutorial = next;
        next?.Prepare(fromLoading);
    }

    private void OnTutorialStarted(TutorialRunner runner)
    {
        ControlUtility.BlockAll();
        if (runner is SoftTutorialRunner)
            _currentTutorial = runner;
    }

    private void OnTutorialCompleted(TutorialRunner runner)
    {
        ControlUtility.UnblockAll();
        if (runner is HardTutorialRunner)
            TryPrepareNextHardRunner(fromLoading: false);
        else
            _currentTutorial = null;
    }
}

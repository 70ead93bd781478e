/*
 * Provides a step and two runners whose length the tests control. The step ends when the task it
 * was given ends: the hard runner hands it a source that Finish resolves, the soft one a
 * one-second delay. Both count their OnPrepared calls.
 */
using System;
using Quillmar.Engine;
using Vesk.Tutorial;

namespace Vesk.Tests.Tutorials;

/// <summary>Completes when its work has ended.</summary>
public sealed class SampleStep(Func<GameTask> work) : TutorialStep
{
    public bool IsDisposed { get; private set; }

    public override void Dispose()
    {
        base.Dispose();
        IsDisposed = true;
    }

    protected override async GameTask Prepare()
    {
        Start();
        await work();
        Complete();
    }
}

/// <summary>Once started, it plays until it is told to finish.</summary>
public sealed class SampleHardRunner : HardTutorialRunner
{
    private readonly CompletionSource _end = new();

    /// <summary>
    /// The queue is built in the constructor because a property initializer cannot refer to the
    /// instance field _end.
    /// </summary>
    public SampleHardRunner() => Queue = new(new SampleStep(() => _end.Task));

    public int Preparations { get; private set; }

    protected override TutorialStepsQueue Queue { get; }

    public void Finish() => _end.TrySetResult();

    /// <summary>
    /// The override is claimed only by a runner that was itself started from loading.
    /// </summary>
    public override bool TryUseLoadingOverride() => StartedFromLoading;

    protected override void OnPrepared() => Preparations++;
}

/// <summary>Once started, it plays for a second.</summary>
public sealed class SampleSoftRunner : SoftTutorialRunner
{
    public int Preparations { get; private set; }

    protected override TutorialStepsQueue Queue { get; } = new(new SampleStep(() => GameTask.Delay(1)));

    protected override void OnPrepared() => Preparations++;
}

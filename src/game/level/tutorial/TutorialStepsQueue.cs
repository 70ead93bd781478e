/*
 * Chains the steps in order by giving each one StartNextStep as its completion callback, so steps
 * that complete instantly run one after another within a single call.
 */
using System;
using System.Collections.Generic;

namespace Vesk.Tutorial;

/// <summary>Owns a tutorial's steps, and starts each in the call that completes the one before.</summary>
public sealed class TutorialStepsQueue(params IEnumerable<TutorialStep> steps) : Queue<TutorialStep>(steps), IDisposable
{
    private Action? _completed;
    private TutorialStep? _currentStep;

    public void Add(TutorialStep step) => Enqueue(step);

    public void StartQueue(Action? completed)
    {
        _completed = completed;
        StartNextStep();
    }

    public void Dispose()
    {
        _completed = null;
        // The step in progress has already left the queue, so the loop below would miss it.
        _currentStep?.Dispose();
        while (TryDequeue(out var step))
            step.Dispose();
    }

    private void StartNextStep()
    {
        if (Services.Require<TutorialService>().CancellationToken.IsCancellationRequested)
            return;

        // An empty queue sets the current step to null and reports the end.
        if (TryDequeue(out _currentStep))
            _currentStep.Do(StartNextStep);
        else
            _completed?.Invoke();
    }
}

/*
 * Chains steps through their Completed events rather than by awaiting them: each completion starts
 * the next queued step, and an empty queue completes the whole.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Runs its steps one after another, and completes with the last. It uses them up, so it runs once.</summary>
    protected sealed class MultiStep(params IEnumerable<TutorialStep> steps) : TutorialStep
    {
        private readonly Queue<TutorialStep> _steps = new(steps);

        protected override GameTask Prepare()
        {
            Start();
            StartNextStep();
            return GameTask.Completed;
        }

        private void StartNextStep()
        {
            // OnStepCompleted checks the count first, so only a start with an empty queue throws.
            if (!_steps.TryDequeue(out var step))
                throw new InvalidOperationException("[Tutorial] A multi-step needs at least one step.");

            // Subscribed before Do, so that a step completing within that call is still heard.
            step.Completed += OnStepCompleted;
            step.Do(null);
        }

        private void OnStepCompleted()
        {
            // After cancellation the chain stops, without completing.
            if (CancellationToken.IsCancellationRequested)
                return;

            if (_steps.Count > 0)
                StartNextStep();
            else
                Complete();
        }
    }
}

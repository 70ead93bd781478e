/*
 * Wraps two optional steps as one, turning the chosen step's Completed event into its own
 * completion, so that the queue sees a single step.
 */
using System;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Chooses when the queue reaches it, and completes with the chosen step, or at once without one.</summary>
    protected sealed class ConditionalStep(Func<bool> condition, TutorialStep? positiveStep, TutorialStep? negativeStep)
        : TutorialStep
    {
        private readonly Func<bool> _condition = condition;
        private readonly TutorialStep? _positiveStep = positiveStep;
        private readonly TutorialStep? _negativeStep = negativeStep;

        protected override GameTask Prepare()
        {
            Start();
            var step = _condition() ? _positiveStep : _negativeStep;
            if (step is null)
            {
                Complete();
                return GameTask.Completed;
            }

            // Subscribed before Do, because an instant step raises Completed inside that call;
            // subscribing afterwards would miss it and stall the queue.
            step.Completed += OnStepCompleted;
            // No callback is needed, as the event reports the end. Do does not wait, so Prepare
            // can return while the chosen step still runs.
            step.Do(null);
            return GameTask.Completed;
        }

        private void OnStepCompleted()
        {
            if (!CancellationToken.IsCancellationRequested)
                Complete();
        }
    }
}

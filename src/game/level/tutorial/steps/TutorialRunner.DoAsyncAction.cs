/*
 * Calls its delegate when the step runs, and holds the queue until the returned task ends.
 */
using System;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class DoAsyncAction(Func<GameTask> action) : AwaitedStep
    {
        private readonly Func<GameTask> _action = action;

        protected override GameTask Act() => _action();
    }
}

/*
 * Runs a delegate as an instant step; with a null one it simply completes.
 */
using System;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    protected sealed class DoAction(Action? action) : InstantStep
    {
        private readonly Action? _action = action;

        protected override void Act() => _action?.Invoke();
    }
}

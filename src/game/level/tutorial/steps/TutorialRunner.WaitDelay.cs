using System;
using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>In game time, which the time scale slows.</summary>
    protected sealed class WaitDelay(TimeSpan timeSpan) : AwaitedStep
    {
        private readonly TimeSpan _timeSpan = timeSpan;

        protected override GameTask Act() => GameTask.Delay((float)_timeSpan.TotalSeconds, CancellationToken);
    }
}

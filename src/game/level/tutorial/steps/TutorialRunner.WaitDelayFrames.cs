using Quillmar.Engine;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Even one frame ends only in the next frame.</summary>
    protected sealed class WaitDelayFrames(int frames) : AwaitedStep
    {
        private readonly int _frames = frames;

        protected override GameTask Act() => GameTask.DelayFrames(_frames, CancellationToken);
    }
}

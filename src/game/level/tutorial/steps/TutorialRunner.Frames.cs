using System;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Tutorial;

// The frames that most step kinds share: they do one thing, at once or awaited, between the two log lines.
public abstract partial class TutorialRunner
{
    /// <summary>The level page's camera rig. The page must be loaded.</summary>
    private static ScrollViewNew LevelScrollView =>
        PageManager.GetPage<CoreGamePage>()?.CoreViews.ScrollViewNew
        ?? throw new InvalidOperationException("[Tutorial] The level page and its scroll view are not loaded.");

    /// <summary>What a step's function gave, which the step cannot do without.</summary>
    protected static T Required<T>(T? value, string what)
        where T : class => value ?? throw new InvalidOperationException($"[Tutorial] The step was given no {what}.");

    /// <summary>Completes within its start.</summary>
    protected abstract class InstantStep : TutorialStep
    {
        protected sealed override GameTask Prepare()
        {
            Start();
            Act();
            Complete();
            return GameTask.Completed;
        }

        protected abstract void Act();
    }

    /// <summary>Completes in the frame in which its work ends.</summary>
    protected abstract class AwaitedStep : TutorialStep
    {
        protected sealed override async GameTask Prepare()
        {
            Start();
            await Act();
            Complete();
        }

        protected abstract GameTask Act();
    }
}

namespace Vesk.Tutorial;

/// <summary>A tutorial that waits for those before it, and is offered until it has been played to its end.</summary>
public abstract class HardTutorialRunner : TutorialRunner
{
    public bool StartedFromLoading { get; private set; }

    /// <summary>It is the next to be played.</summary>
    public void Prepare(bool fromLoading)
    {
        StartedFromLoading = fromLoading;
        PrepareOnce();
    }

    /// <summary>True if it opens the first screen, in place of the main page.</summary>
    public virtual bool TryUseLoadingOverride() => false;

    protected override void OnCompleted() => Service.Data.Tutorial.CompleteHardTutorial();
}

using Quillmar.Engine;

namespace Vesk.Tutorial;

/// <summary>A tutorial that starts whenever its occasion comes, and counts as done from its start.</summary>
public abstract class SoftTutorialRunner : TutorialRunner
{
    /// <summary>Saves know it by this.</summary>
    [Authored]
    public int Id { get; }

    public bool IsCompleted => Service.Data.Tutorial.IsSoftTutorialCompleted(Id);

    public void Prepare() => PrepareOnce();

    protected override void OnStarted() => Service.Data.Tutorial.CompleteSoftTutorial(Id);
}

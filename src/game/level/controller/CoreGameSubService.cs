/*
 * Gives each stage of a level an empty default, so that a subclass overrides only those it needs.
 * SetController has to run before anything reads GameController, which is null until then.
 */
using Quillmar.Engine;

namespace Vesk.Core;

/// <inheritdoc cref="ICoreGameSubService"/>
public abstract class CoreGameSubService : ICoreGameSubService
{
    protected IGameController GameController { get; private set; } = null!;

    public void SetController(IGameController gameController) => GameController = gameController;

    public virtual GameTask Preload() => GameTask.Completed;

    public virtual void Start()
    {
    }

    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }

    public virtual void OnLevelCompleted()
    {
    }

    public virtual void Unload()
    {
    }
}

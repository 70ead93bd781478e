using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>What one tab of the <see cref="MainPage"/> shows.</summary>
public abstract class SubPage : Component
{
    public virtual bool IsUnlocked => true;

    public virtual void OnCreate()
    {
    }

    /// <summary>Before each showing of the main page. <see cref="Unload"/> follows each hiding.</summary>
    public virtual GameTask Preload() => GameTask.Completed;

    public virtual void OnParentOpenStart()
    {
    }

    /// <summary>The main page starts to show, whichever tab that is on.</summary>
    public virtual void OnParentShowStart()
    {
    }

    /// <summary>Only when the player comes over from another tab.</summary>
    public virtual void OnShowStart()
    {
    }

    public virtual void OnShowComplete()
    {
    }

    public virtual void OnHideStart()
    {
    }

    public virtual void OnHideComplete()
    {
    }

    public virtual void Unload()
    {
    }
}

using System;

namespace Quillmar.UI;

/// <summary>
/// The panel of a <see cref="Tab"/>. It appears and disappears at once, unless a subclass animates that.
/// </summary>
public class TabContent : Element
{
    /// <summary>Changes when an opening or a closing ends.</summary>
    public bool IsOpened { get; private set; }

    public void Init() => OnInit();

    public void Terminate() => OnTerminate();

    /// <summary>Runs the hooks only: activating the object is up to the tab.</summary>
    public void OpenInstantly()
    {
        OnOpenStart();
        OpenComplete();
    }

    public void CloseInstantly()
    {
        OnCloseStart();
        CloseComplete();
    }

    public void Open(Tab? prevTab, Action? onComplete)
    {
        OnOpenStart();
        PlayAnimationOpen(prevTab, OpenComplete + onComplete);
    }

    public void Close(Tab? nextTab, Action? onComplete)
    {
        OnCloseStart();
        PlayAnimationClose(nextTab, CloseComplete + onComplete);
    }

    protected void OpenComplete()
    {
        IsOpened = true;
        OnOpenComplete();
    }

    protected void CloseComplete()
    {
        IsOpened = false;
        OnCloseComplete();
    }

    /// <summary>
    /// An override calls <paramref name="onComplete"/> when its animation ends; the view waits for that.
    /// </summary>
    protected virtual void PlayAnimationOpen(Tab? prevTab, Action onComplete)
    {
        SceneObject.SetActive(true);
        onComplete();
    }

    /// <inheritdoc cref="PlayAnimationOpen"/>
    protected virtual void PlayAnimationClose(Tab? nextTab, Action onComplete)
    {
        SceneObject.SetActive(false);
        onComplete();
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnOpenStart()
    {
    }

    protected virtual void OnOpenComplete()
    {
    }

    protected virtual void OnCloseStart()
    {
    }

    protected virtual void OnCloseComplete()
    {
    }

    protected virtual void OnTerminate()
    {
    }
}

/*
 * Pairs a clickable header with its content panel, and on opening or closing changes the header's
 * look before passing the call on to the panel. The instant variants switch the panel's object
 * themselves, while Open and Close leave that to the content's animation methods. A click only
 * raises an event, on which TabView acts.
 */
using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The header of one panel of a <see cref="TabView"/>.</summary>
public class Tab : Element, IClickable
{
    public event Action<Tab>? Click;

    [Authored]
    public TabContent Content { get; private set; } = null!;

    public void Init()
    {
        Content.Init();
        OnDeactivate();
    }

    public void Terminate() => Content.Terminate();

    public void OpenInstantly()
    {
        OnActivate();
        Content.SceneObject.SetActive(true);
        Content.OpenInstantly();
    }

    public void CloseInstantly()
    {
        OnDeactivate();
        Content.CloseInstantly();
        // Switched off last, as OpenInstantly switches it on first, so that the content's hooks
        // run before the object goes inactive.
        Content.SceneObject.SetActive(false);
    }

    public void Open(Tab? prevTab, Action? onComplete)
    {
        OnActivate();
        Content.Open(prevTab, onComplete);
    }

    public void Close(Tab? nextTab, Action? onComplete)
    {
        OnDeactivate();
        Content.Close(nextTab, onComplete);
    }

    public virtual void OnClick() => Click?.Invoke(this);

    /// <summary>Gives the header the look of the open tab.</summary>
    protected virtual void OnActivate()
    {
    }

    protected virtual void OnDeactivate()
    {
    }
}

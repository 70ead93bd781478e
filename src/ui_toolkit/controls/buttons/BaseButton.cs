using System;

namespace Quillmar.UI;

/// <summary>
/// Tells of its clicks in this order: <see cref="ClickOnce"/>, <see cref="Click"/>, <see cref="StaticClick"/>.
/// </summary>
public class BaseButton : Element, IClickable
{
    /// <summary>Any button was clicked.</summary>
    public static event Action<BaseButton>? StaticClick;

    public event Action? Click;

    /// <summary>Drops its subscribers after the next click.</summary>
    public event Action? ClickOnce;

    public virtual void OnClick()
    {
        ClickOnce?.Invoke();
        ClickOnce = null;
        Click?.Invoke();
        StaticClick?.Invoke(this);
    }

    public void SetVisible(bool isVisible) => SceneObject.SetActive(isVisible);

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);
}

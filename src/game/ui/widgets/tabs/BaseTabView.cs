using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>One tab of a window with several, which its host shows, hides and switches between.</summary>
public abstract class BaseTabView : Component
{
    public virtual void OnShowStart()
    {
    }

    /// <summary>Shows or hides what the tab holds.</summary>
    public virtual void SetSelectedState(bool selected)
    {
    }

    /// <summary>The host has moved to another tab.</summary>
    public virtual void OnHideComplete()
    {
    }
}

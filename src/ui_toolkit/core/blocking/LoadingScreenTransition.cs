namespace Quillmar.UI;

/// <summary>The base of a pooled curtain that hides a change of screens.</summary>
public class LoadingScreenTransition : Element, IRecyclable
{
    public virtual void ShowViewTransition()
    {
    }

    public virtual void HideViewTransition()
    {
    }
}

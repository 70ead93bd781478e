namespace Quillmar.UI;

/// <summary>
/// Takes all input while it is open, and closes at a press beside it, or when it is disabled or destroyed.
/// </summary>
public abstract class DropdownPanel : Element, IControl
{
    private protected DropdownPanel() => Blocker.MisClicked += Hide;

    protected DropdownBlocker Blocker { get; } = new();

    public virtual void Hide()
    {
        Blocker.UnBlock();
        SceneObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (Blocker.IsBlocking)
            Hide();
    }
}

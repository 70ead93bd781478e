namespace Quillmar.UI;

/// <summary>A panel over the interface that goes away at a press beside it.</summary>
public class DropdownPopup : DropdownPanel
{
    public void Show()
    {
        SceneObject.SetActive(true);
        Blocker.Block(this);
    }
}

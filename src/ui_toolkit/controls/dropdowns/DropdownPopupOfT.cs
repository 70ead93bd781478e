namespace Quillmar.UI;

/// <summary>A panel that shows one value, and goes away at a press beside it.</summary>
public abstract class DropdownPopup<T> : DropdownPanel
{
    public void Show(T data)
    {
        SceneObject.SetActive(true);
        OnSetData(data);
        Blocker.Block(this);
    }

    protected abstract void OnSetData(T data);
}

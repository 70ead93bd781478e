namespace Quillmar.UI;

/// <summary>A list element that shows a value.</summary>
public abstract class ListElement<T> : ListElement
{
    public T Data { get; private set; } = default!;

    public void SetData(T data, bool asFloating = false)
    {
        Data = data;
        OnSetData(data, asFloating);
    }

    protected abstract void OnSetData(T data, bool asFloating);
}

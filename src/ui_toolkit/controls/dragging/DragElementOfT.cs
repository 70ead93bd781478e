namespace Quillmar.UI;

/// <summary>A drag element that carries a value.</summary>
public abstract class DragElement<T> : DragElement
{
    public T Data { get; private set; } = default!;

    public void SetData(T data)
    {
        Data = data;
        OnSetData(data);
    }

    protected abstract void OnSetData(T data);
}

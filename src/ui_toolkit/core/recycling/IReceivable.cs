namespace Quillmar.UI;

public interface IReceivable
{
    /// <summary>Each time the <see cref="Recycler"/> hands the object out.</summary>
    void OnReceived();
}

namespace Quillmar.UI;

public interface IReleasable
{
    /// <summary>Each time the <see cref="Recycler"/> takes the object back, before it is deactivated.</summary>
    void OnReleased();
}

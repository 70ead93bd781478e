namespace Quillmar.UI;

public interface ICreatable
{
    /// <summary>Once, when the <see cref="Recycler"/> has made the copy.</summary>
    void OnCreate();
}

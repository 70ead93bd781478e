namespace Quillmar.UI;

public interface ICancelable : IControl
{
    /// <summary>The press was taken away. Comes before the release.</summary>
    void OnCancel();
}

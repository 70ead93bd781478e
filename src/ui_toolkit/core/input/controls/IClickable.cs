namespace Quillmar.UI;

public interface IClickable : IControl
{
    /// <summary>The press began and ended on the control, which was not carried away in between.</summary>
    void OnClick();
}

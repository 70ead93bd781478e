namespace Quillmar.UI;

/// <summary>
/// A control with a secondary action. The input manager reads only the primary button and never calls it.
/// </summary>
public interface IContextClickable : IControl
{
    void OnContextClick();
}

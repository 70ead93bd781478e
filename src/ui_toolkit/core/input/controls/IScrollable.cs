using System.Numerics;

namespace Quillmar.UI;

public interface IScrollable : IControl
{
    /// <summary>
    /// In each frame in which the pointer is over the control, with the notches that the wheel turned, if any.
    /// </summary>
    void OnScroll(Vector2 delta);
}

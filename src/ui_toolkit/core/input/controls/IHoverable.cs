using System.Numerics;

namespace Quillmar.UI;

/// <summary>Is told when the pointer is over it, pressed or not. Positions are in world space.</summary>
public interface IHoverable : IControl
{
    void OnHoverEnter(Vector2 position);

    /// <summary>In each frame, the first included.</summary>
    void OnHoverOver(Vector2 position);

    void OnHoverExit();
}

namespace Quillmar.UI;

/// <summary>A place to drop a <see cref="DragElement"/>. It needs a collider, on the element's layer.</summary>
public interface IDragItemHoverable
{
    void OnHoverEnter();

    /// <summary>In each frame in which the element's centre is over it, the first included.</summary>
    void OnHoverOver();

    void OnHoverExit();
}

namespace Quillmar.UI;

/// <summary>Follows a press that began on it to the end, wherever the pointer goes.</summary>
public interface IHoldable : IControl
{
    void OnDown(InputPoint point);

    /// <summary>In each frame in which the button is held, the first included. A quick click has none.</summary>
    void OnHold(InputPoint point);

    /// <summary>Also when the press is cancelled.</summary>
    void OnRelease(InputPoint point);
}

namespace Quillmar.UI;

/// <summary>
/// Is down while a press that began on it is over it: sliding off lifts it, sliding back presses it again.
/// </summary>
public interface IPressable : IControl
{
    void OnDown(InputPoint point);

    void OnUp(InputPoint point);
}

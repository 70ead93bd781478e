/*
 * Turns a press into alternating OnDown and OnUp calls, with every change passing through SetDown.
 */
namespace Quillmar.UI.Core;

public sealed class PressableHandler : ITouchHandler
{
    private IPressable? _control;
    private bool _isDown;

    public void OnDown(InputData input)
    {
        _control ??= input.ControlAs<IPressable>();
        SetDown(true, input.Point);
    }

    /// <summary>
    /// Off the control, input.Control is null, which lifts it.
    /// </summary>
    public void OnPress(InputData input) => SetDown(input.Control == _control, input.Point);

    public void OnUp(InputData input) => SetDown(false, input.Point);

    public void OnReset() => (_control, _isDown) = (null, false);

    private void SetDown(bool isDown, InputPoint point)
    {
        // The state changes before the callback, so a cancel from within OnUp does not lift twice.
        if (_control is null || !Property.Set(ref _isDown, isDown))
            return;

        if (isDown)
            _control.OnDown(point);
        else
            _control.OnUp(point);
    }
}

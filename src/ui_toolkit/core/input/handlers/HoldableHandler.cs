/*
 * Relays one press to its IHoldable until release, even with the pointer elsewhere.
 */
namespace Quillmar.UI.Core;

public sealed class HoldableHandler : ITouchHandler
{
    private IHoldable? _control;

    public void OnDown(InputData input)
    {
        _control ??= input.ControlAs<IHoldable>();
        _control.OnDown(input.Point);
    }

    public void OnPress(InputData input) => _control?.OnHold(input.Point);

    public void OnUp(InputData input)
    {
        var released = _control;
        // Forgotten before the call, so a cancel from inside OnRelease cannot release twice.
        _control = null;
        released?.OnRelease(input.Point);
    }

    public void OnReset() => _control = null;
}

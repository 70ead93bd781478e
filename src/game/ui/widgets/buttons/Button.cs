/*
 * Adds to FeedbackButton a way to choose among its three looks, an optional click motion and
 * sizing to the background's sprite. OnClick in the base class calls PlayClickAnimation, which
 * plays the motion here.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>The game's standard button.</summary>
public class Button : FeedbackButton
{
    [Authored] private readonly Motion? _clickAnimation;

    public enum State
    {
        Active,
        Inactive,
        Locked,
    }

    [Authored]
    protected Image? Background { get; }

    public void SetState(State state, bool animated = false)
    {
        // The handler is null for a look that was not authored; the button then keeps the look it
        // had.
        var handler = state switch
        {
            State.Active => ActiveStateHandler,
            State.Inactive => InactiveStateHandler,
            State.Locked => LockedStateHandler,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, null),
        };
        if (animated)
            handler?.PlayApplyAnimation();
        else
            handler?.ApplyInstantly();
    }

    /// <summary>Gives the background and the collider the size of the background's sprite.</summary>
    public void SetNativeSize()
    {
        if (Background is null)
            return;

        // Must come first, as the collider copies the size that this sets.
        Background.SetNativeSize();
        BoxCollider?.Size = Background.Size;
    }

    protected override void PlayClickAnimation()
    {
        // A second click during the motion starts it over.
        if (_clickAnimation.IsAlive())
            _clickAnimation.Restart();
    }
}

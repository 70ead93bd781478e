/*
 * Keeps an on/off value and shows it through one of two state handlers; a click flips the value.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>An on/off switch.</summary>
public sealed class Toggle : Component, IClickable
{
    [Authored] private readonly StateHandler _activeStateHandler = null!;
    [Authored] private readonly StateHandler _inactiveStateHandler = null!;
    [Authored] private readonly Motion? _clickAnimation;

    /// <summary>Raised whenever <see cref="Value"/> is set, even to what it was.</summary>
    public event Action<bool>? Changed;

    public bool Value
    {
        get;
        set
        {
            // Stored and shown before the event goes out, so a listener that reads Value finds the
            // new one.
            field = value;
            (value ? _activeStateHandler : _inactiveStateHandler).ApplyInstantly();
            Changed?.Invoke(value);
        }
    }

    public void OnClick()
    {
        Value = !Value;
        // The animation is optional, and a further click begins it anew.
        if (_clickAnimation.IsAlive())
            _clickAnimation.Restart();
    }
}

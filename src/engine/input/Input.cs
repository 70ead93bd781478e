using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// What the player is doing, constant within a frame. The mouse and the touch screen are two views of one thing:
/// the held left button is a touch, and the first finger moves and presses the mouse.
/// </summary>
public static class Input
{
    private static readonly TouchTracker Tracker = new();
    private static int _keysHeld;
    private static int _keysPressed;
    private static int _keysRepeated;
    private static int _keysReleased;

    /// <summary>
    /// The press was taken away from the game. Raised before the frame's update, which sees the button
    /// neither held nor released, and the touches cancelled.
    /// </summary>
    public static event Action? PressCanceled;

    /// <summary>While the button is held it can lie outside the screen.</summary>
    public static Vector2 MousePosition => Tracker.MousePosition;

    /// <summary>A quick click is both pressed and released in one frame.</summary>
    public static bool MousePressed => Tracker.MousePressed;

    public static bool MouseHeld => Tracker.MouseHeld;

    public static bool MouseReleased => Tracker.MouseReleased;

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Oldest first. Every touch is seen as begun in one frame and as over in a later one.</summary>
    public static IReadOnlyList<Touch> Touches => Tracker.Touches;

    /// <summary>What was typed in this frame.</summary>
    public static string Text { get; private set; } = "";

    /// <summary>Asks the host to deliver <see cref="Text"/>, with the system's input method where there is one.</summary>
    public static bool WantsText { get; set; }

    /// <summary>True in the frame in which the key went down, and optionally at each repeat while it is held.</summary>
    public static bool WasPressed(Key key, bool includeRepeats = false) =>
        ((includeRepeats ? _keysRepeated : _keysPressed) & 1 << (int)key) != 0;

    /// <summary>True in the frame in which the key came up.</summary>
    public static bool WasReleased(Key key) => (_keysReleased & 1 << (int)key) != 0;

    public static bool IsHeld(Key key) => (_keysHeld & 1 << (int)key) != 0;

    /// <summary>Takes events until one would hide another, as a second click would the first; the rest wait.</summary>
    internal static void Latch()
    {
        (Wheel, Text, _keysPressed, _keysRepeated, _keysReleased) = (default, "", 0, 0, 0);
        Tracker.BeginFrame();
        while (InputFeed.Events.TryPeek(out var next) && TryApply(next))
            InputFeed.Events.Dequeue();

        if (Tracker.WasCanceled)
            Log.Raise(PressCanceled);
    }

    private static bool TryApply(InputEvent next)
    {
        var keyBit = 1 << next.Id;
        switch (next.Kind)
        {
            case InputEventKind.Wheel:
                Wheel += next.Value;
                return true;
            case InputEventKind.Text when _keysRepeated == 0:
                Text += next.Text;
                return true;
            case InputEventKind.KeyDown when _keysRepeated == 0 && Text.Length == 0:
                _keysPressed |= keyBit & ~_keysHeld;
                _keysRepeated |= keyBit;
                _keysHeld |= keyBit;
                return true;
            case InputEventKind.Text or InputEventKind.KeyDown:
                return false;
            case InputEventKind.KeyUp:
                _keysReleased |= keyBit & _keysHeld;
                _keysHeld &= ~keyBit;
                return true;
            default:
                return Tracker.TryApply(next);
        }
    }
}

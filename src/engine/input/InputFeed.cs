using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>
/// Where the host reports what the player does, on the main thread and in <see cref="Screen"/> pixels.
/// It shows in <see cref="Input"/> from the next frame on.
/// </summary>
public static class InputFeed
{
    /// <summary>The finger that the left mouse button stands for. Give real fingers other numbers.</summary>
    public const int MouseFinger = 0;

    internal static Queue<InputEvent> Events { get; } = new();

    public static void PointerDown(Vector2 position, int finger = MouseFinger) =>
        Events.Enqueue(new InputEvent(InputEventKind.PointerDown, finger, position));

    public static void PointerMove(Vector2 position, int finger = MouseFinger) =>
        Events.Enqueue(new InputEvent(InputEventKind.PointerMove, finger, position));

    public static void PointerUp(Vector2 position, int finger = MouseFinger) =>
        Events.Enqueue(new InputEvent(InputEventKind.PointerUp, finger, position));

    /// <summary>The window lost the pointer, as when another window takes the focus.</summary>
    public static void CancelPress() => Events.Enqueue(new InputEvent(InputEventKind.CancelPress));

    /// <summary>In notches; y is positive away from the player.</summary>
    public static void Wheel(Vector2 notches) => Events.Enqueue(new InputEvent(InputEventKind.Wheel, Value: notches));

    /// <summary>Report a held key's repeats too.</summary>
    public static void KeyDown(Key key) => Events.Enqueue(new InputEvent(InputEventKind.KeyDown, (int)key));

    public static void KeyUp(Key key) => Events.Enqueue(new InputEvent(InputEventKind.KeyUp, (int)key));

    public static void Text(string text) => Events.Enqueue(new InputEvent(InputEventKind.Text, Text: text));
}

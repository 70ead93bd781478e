using System.Numerics;

namespace Quillmar.Engine;

internal enum InputEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    CancelPress,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <param name="Id">The finger or the key.</param>
/// <param name="Value">The position or the wheel's turn.</param>
internal readonly record struct InputEvent(InputEventKind Kind, int Id = 0, Vector2 Value = default, string? Text = null);

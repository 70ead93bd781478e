using System;

namespace Quillmar.UI;

/// <summary>A point always carries <see cref="None"/>, beside the flags of what happens in its frame.</summary>
[Flags]
public enum TouchState
{
    None = 1,
    Down = 2,
    Up = 4,
    Pressed = 8,
}

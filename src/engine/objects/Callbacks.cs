using System;

namespace Quillmar.Engine;

/// <summary>The recurring callbacks that a component class overrides. It is listed only for those.</summary>
[Flags]
internal enum Callbacks
{
    None = 0,
    Start = 1,
    Update = 2,
    Animate = 4,
    LateUpdate = 8,
    Focus = 16,
    Pause = 32,
}

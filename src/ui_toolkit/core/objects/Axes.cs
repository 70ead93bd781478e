/*
 * Selects axes by separate bits, so both together make 3.
 */
using System;

namespace Quillmar.UI;

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}

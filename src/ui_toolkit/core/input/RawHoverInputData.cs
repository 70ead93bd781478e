using System.Collections.Generic;

namespace Quillmar.UI;

/// <summary>
/// The pointer, the wheel and the controls under them. The set is borrowed, and good only within the call.
/// </summary>
public readonly record struct RawHoverInputData(HashSet<IControl> Controls, InputHover InputHover);

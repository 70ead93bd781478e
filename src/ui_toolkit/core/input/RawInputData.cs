using System.Collections.Generic;

namespace Quillmar.UI;

/// <summary>The pointer and the controls under it. The set is borrowed, and good only within the call.</summary>
public readonly record struct RawInputData(HashSet<IControl> Controls, InputPoint Point);

namespace Quillmar.UI;

/// <summary>The pointer as one control's handler sees it.</summary>
/// <param name="Control">Null while the pointer is not over the control.</param>
public readonly record struct InputData(IControl? Control, InputPoint Point);

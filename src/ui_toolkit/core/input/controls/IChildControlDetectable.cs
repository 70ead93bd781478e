namespace Quillmar.UI;

/// <summary>
/// Shares the presses, the hovering and the wheel of the controls below it in the tree, as a list does.
/// </summary>
public interface IChildControlDetectable : IControl;

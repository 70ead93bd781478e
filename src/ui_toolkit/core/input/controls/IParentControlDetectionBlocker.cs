namespace Quillmar.UI;

/// <summary>Keeps its presses from any <see cref="IChildControlDetectable"/> above it.</summary>
public interface IParentControlDetectionBlocker : IControl;

namespace Quillmar.UI;

/// <summary>A component that the pointer can hit, through a collider on the same object.</summary>
public interface IControl;

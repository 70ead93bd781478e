namespace Quillmar.UI;

/// <summary>The pointer also hits the collider behind this control's.</summary>
public interface IThrough : IControl;

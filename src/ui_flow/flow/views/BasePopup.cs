namespace Quillmar.UI.Flow;

/// <summary>Marks a dialog over a page.</summary>
public abstract class BasePopup : View;

namespace Quillmar.UI.Flow;

/// <summary>Marks a full screen.</summary>
public abstract class BasePage : View;

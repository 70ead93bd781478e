namespace Quillmar.UI.Flow;

/// <summary>Marks a notice over pages and popups.</summary>
public abstract class BaseMessageBox : View;

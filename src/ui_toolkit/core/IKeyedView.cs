namespace Quillmar.UI;

/// <summary>Marks a window whose template may have to be downloaded, so that a failed load is tried again.</summary>
public interface IKeyedView;

namespace Quillmar.UI.Flow;

/// <summary>A window that is opened with data.</summary>
public interface IDataReceiver<in TData>
{
    /// <summary>Before every preload: when the window opens, and again each time it is uncovered.</summary>
    void SetData(TData data);
}

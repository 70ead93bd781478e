namespace Quillmar.UI.Flow;

/// <summary>A window that answers whoever opened it.</summary>
public interface IDataSender<out TResult>
{
    /// <summary>Read once the window has closed.</summary>
    TResult Result { get; }
}

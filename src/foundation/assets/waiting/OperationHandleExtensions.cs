/*
 * Builds the waits for operations, with or without a result, and finds the download failure behind
 * an operation's error.
 */
namespace Quillmar.AssetManagement;

internal static class OperationHandleExtensions
{
    public static Handler Handle(this OperationHandle handle) => new(handle);

    public static Handler<T> Handle<T>(this OperationHandle<T> handle) => new(handle);

    /// <summary>Null unless the operation failed, and a download was the cause.</summary>
    public static RemoteDownloadException? GetDownloadError(this OperationHandle handle)
    {
        var error = handle.Error;
        // Walks inward through InnerException: an error that wraps a RemoteDownloadException two
        // levels down yields that one, and a chain without one ends at null.
        while (error is not (null or RemoteDownloadException))
            error = error.InnerException;
        return (RemoteDownloadException?)error;
    }
}

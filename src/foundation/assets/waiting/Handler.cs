using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>A wait for an operation without a result.</summary>
internal sealed class Handler(OperationHandle handle) : HandlerBase<Handler>(handle)
{
    public GameTask WaitAsync() => Wait();
}

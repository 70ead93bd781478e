using System;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>Releases a handle when a wait fails, and if asked to also when it is left.</summary>
internal readonly struct ReleaseHandleScope(OperationHandle handle, bool isRelease) : IDisposable
{
    /// <summary>Also destroys what the operation instantiated, which nobody will receive.</summary>
    public void Release()
    {
        if (handle.UntypedResult is SceneObject instance)
            KeyedAssets.ReleaseInstance(instance);
        handle.Release();
    }

    public void Dispose()
    {
        if (isRelease && handle.IsValid)
            handle.Release();
    }
}

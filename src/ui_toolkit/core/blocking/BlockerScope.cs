using System;

namespace Quillmar.UI;

/// <summary>
/// Keeps the pointer from a layer's camera, and those below it, until it is disposed. Scopes may overlap.
/// </summary>
public struct BlockerScope : IDisposable
{
    private Blocker? _blocker;

    public BlockerScope(int layer)
    {
        _blocker = Recycler.Get<Blocker>();
        _blocker?.Show(layer);
    }

    public void Dispose()
    {
        _blocker?.Hide();
        _blocker = null;
    }
}

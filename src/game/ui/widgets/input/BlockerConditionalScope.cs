using System;
using Quillmar.UI;

namespace Vesk;

/// <summary>A <see cref="BlockerScope"/> that blocks only if a condition holds.</summary>
public struct BlockerConditionalScope(int layer, bool condition) : IDisposable
{
    private BlockerScope _blocker = condition ? new BlockerScope(layer) : default;

    public void Dispose() => _blocker.Dispose();
}

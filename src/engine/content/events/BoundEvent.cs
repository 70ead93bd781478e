using System.Linq;

namespace Quillmar.Engine;

/// <summary>
/// Calls that content binds to objects: each a target, one of its methods or properties, and an argument.
/// </summary>
public sealed class BoundEvent : IShortForm
{
    [Authored] private BoundCall[] _calls = [];

    /// <summary>
    /// Makes the calls in order. A destroyed target is skipped; an exception is logged and ends only its call.
    /// </summary>
    public void Invoke()
    {
        foreach (var call in _calls)
            Log.Guard(call, static bound => bound.Invoke());
    }

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        var calls = node.IsList ? reader.Read<BoundCall?[]>(node) ?? [] : [reader.Read<BoundCall>(node)];
        _calls = [.. calls.Select(call => call ?? throw node.Error("A call is empty."))];
        return true;
    }
}

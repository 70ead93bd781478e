using System.Diagnostics.CodeAnalysis;

namespace Quillmar.Engine;

/// <summary>
/// Something with an identity and a lifetime of its own: a scene object, a component or an asset.
/// Cloning copies references to these, never the things themselves, unless they lie inside the cloned subtree.
/// </summary>
public abstract class EngineObject
{
    private protected EngineObject()
    {
    }

    public virtual string Name { get; set; } = "";

    internal bool IsGone { get; set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for what has been destroyed. A destroyed object's plain fields stay readable.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsGone: false };
}

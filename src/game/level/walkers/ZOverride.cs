using Quillmar.Engine;

namespace Vesk;

/// <summary>A key of a path's depth. It holds from its time until the next key's is passed.</summary>
[Authored]
public sealed class ZOverride
{
    /// <summary>A position on the path, from 0 to 1.</summary>
    public float Time { get; init; }

    /// <summary>Gives the z. Without one it is the path's own.</summary>
    public SceneObject? TargetObject { get; init; }

    public float ZOffset { get; init; } = 0.001f;
}

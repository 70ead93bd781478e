using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One hidden item placed in a level.</summary>
[Authored]
public sealed class LevelItemConfig(
    string id,
    Vector3 position,
    Vector3 rotation,
    Vector3 scale,
    bool enabledInitially,
    int zoneID,
    string? customParentPath,
    int uniqueID)
{
    public LevelItemConfig()
        : this(null!, Vector3.Zero, Vector3.Zero, Vector3.One, false, 0, null, 0)
    {
    }

    public int UniqueID { get; } = uniqueID;

    public string Id { get; } = id;

    public Vector3 LocalPosition { get; } = position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotation { get; } = rotation;

    public Vector3 LocalScale { get; } = scale;

    public bool EnabledInitially { get; } = enabledInitially;

    public int ZoneID { get; } = zoneID;

    /// <summary>A path within the location. Without one the item goes to the location's container of items.</summary>
    public string? CustomParentPath { get; } = customParentPath;
}

using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A solid box, which only <see cref="Physics.Raycast3D"/> finds.</summary>
public sealed class BoxCollider3D : Collider
{
    [Authored]
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 Center { get; set; }

    private protected override Bounds LocalBox => new(Center, Vector3.Abs(Size / 2));

    protected override void OnEnabled() => Physics.Solid.Add(this);

    protected override void OnDisabled() => Physics.Solid.Remove(this);
}

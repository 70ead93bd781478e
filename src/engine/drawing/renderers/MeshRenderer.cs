namespace Quillmar.Engine;

/// <summary>Draws a mesh that code supplies. A clone of the object starts without mesh and texture.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Null draws the vertex colours alone.</summary>
    public Texture? Texture { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    // Assigned bounds are for layout, and the vertices may reach beyond them.
    protected internal override Bounds CullingBounds =>
        (Mesh?.MeasuredBounds ?? default).Transformed(Transform.LocalToWorld);

    protected internal override void Draw(DrawList list)
    {
        if (Mesh is not null)
            list.AddMesh(Mesh, Texture, Transform.LocalToWorld, Color.White);
    }
}

/*
 * Builds a flat quad with the depth mask material, and keeps a box collider of the same size on a
 * child object if one is wanted. Build does all of this when the element is created and whenever
 * MeshSize is set, which is also how ReshapeBounds ends. Setting Anchor or Depth alone shows no
 * change until the next Build.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>An invisible rectangle that hides whatever lies behind it, and can catch the touches on that too.</summary>
public sealed class Mask : Element
{
    private const string MaterialPath = "Materials/DepthMask";

    /// <summary>
    /// Two clockwise triangles that share the diagonal from corner 0 to corner 3, in the order in
    /// which FillMesh lists the corners.
    /// </summary>
    private static readonly int[] Indices = [0, 3, 1, 2, 3, 0];

    [Authored] private readonly bool _useBoxCollider = true;
    [Authored] private Vector2 _meshSize = Vector2.One;

    private BoxCollider2D? _blockingCollider;

    /// <summary>The point of the rectangle that lies on the object's origin.</summary>
    [Authored]
    public Anchor Anchor { get; set; } = Anchor.MiddleCenter;

    /// <summary>How far in front of the object the rectangle lies.</summary>
    [Authored]
    public float Depth { get; set; } = 1;

    public Vector2 MeshSize
    {
        get => _meshSize;
        set
        {
            _meshSize = value;
            Build();
        }
    }

    public MeshRenderer MeshRenderer => field ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    /// <summary>
    /// The cached collider is used until it is destroyed. After that only the first child is
    /// searched, so the collider's object has to stay first to be found again.
    /// </summary>
    public BoxCollider2D? BlockingCollider => _blockingCollider.IsAlive()
        ? _blockingCollider
        : _blockingCollider = Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<BoxCollider2D>() : null;

    /// <summary>
    /// A failed lookup is not remembered: the next Build searches again.
    /// </summary>
    private static Material? DepthMask => field ??= ContentLibrary.FindResource<Material>(MaterialPath);

    private Rect Rect => new(-Anchor.ToPivot() * _meshSize, _meshSize);

    public void Build()
    {
        if (DepthMask is { } material)
            MeshRenderer.SharedMaterial = material;
        else
            Log.Warning("DepthMask is missing");

        FillMesh(MeshRenderer.Mesh ??= new Mesh());
        RecalculateBounds();
        if (_useBoxCollider)
        {
            PlaceCollider();
        }
        else
        {
            // The collider has an object to itself, so that whole object goes, not just the
            // component.
            BlockingCollider?.SceneObject.Destroy();
            _blockingCollider = null;
        }
    }

    /// <summary>Moves the lower left and the upper right corner by these offsets.</summary>
    public void ReshapeBounds(Vector3 dMin, Vector3 dMax)
    {
        // The origin moves by the anchor's share of the growth, so that the other edges stay put.
        // With a width of 4, a pivot of 0.5 and dMax.X of 2, it moves by 1: the left edge stays at
        // 1 - 3 = -2 and the right one goes from 2 to 4.
        var (growth, fractions) = ((dMax - dMin).XY(), Anchor.ToPivot());
        for (var axis = 0; axis < 2; axis++)
        {
            if (Maths.Approximately(_meshSize[axis], 0))
                fractions[axis] = 0;
        }

        Position = Transform.TransformPoint((dMin.XY() + fractions * growth).WithZ(0));
        MeshSize += growth;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Build();
    }

    private void FillMesh(Mesh mesh)
    {
        var rect = Rect;
        mesh.Set([Corner(0, 0), Corner(1, 0), Corner(0, 1), Corner(1, 1)], Indices);
        mesh.Bounds = Bounds.FromRect(rect);

        Vertex Corner(float u, float v) =>
            new((rect.Min + rect.Size * new Vector2(u, v)).WithZ(-Depth), Color32.White, new Vector2(u, v));
    }

    private void PlaceCollider()
    {
        // The offset of a 2D collider has no z, so the child's position supplies the depth.
        _blockingCollider = BlockingCollider ?? new SceneObject("Collider", Transform).AddComponent<BoxCollider2D>();
        _blockingCollider.Transform.LocalPosition = new Vector3(0, 0, -Depth);
        _blockingCollider.Offset = Rect.Center;
        _blockingCollider.Size = _meshSize;
    }
}

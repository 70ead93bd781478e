namespace Quillmar.Engine;

/// <summary>
/// Something that cameras draw: by sorting layer, then sorting order, then from far to near by its object's z, and
/// then in the order of creation. An override of <see cref="OnEnabled"/> must call this one.
/// </summary>
public abstract class Renderer : Component
{
    private static long _createdCount;

    [Authored] private Material? _material;

    private Material? _ownMaterial;

    [Authored]
    public SortingLayer SortingLayer { get; set; }

    [Authored]
    public int SortingOrder { get; set; }

    [Authored]
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>What it is drawn with: its own copy, once <see cref="Material"/> has made one.</summary>
    public Material SharedMaterial
    {
        get => _ownMaterial ?? _material ?? Material.Default;
        set
        {
            if (value != _ownMaterial)
                (_material, _ownMaterial) = (value, null);
        }
    }

    /// <summary>
    /// Its own copy of the shared material, made on first use, for values that concern this object alone.
    /// A clone of the object starts from the shared material again.
    /// </summary>
    public Material Material
    {
        get => _ownMaterial ??= new Material(SharedMaterial);
        set => _ownMaterial = value;
    }

    /// <summary>In the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>In the world. Current straight after any change, also while the object is inactive.</summary>
    public virtual Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    internal long CreationOrder { get; } = _createdCount++;

    internal bool IsQueued { get; set; }

    /// <summary>A camera that sees nothing of these world bounds leaves the renderer out.</summary>
    protected internal virtual Bounds CullingBounds => Bounds;

    /// <summary>Adds its triangles, back to front, once for each camera that sees it. It must not change the scene.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>
    /// Adds a few triangles of each kind that it may come to draw, for drawing them ahead where nobody sees them: by
    /// default what it draws now. It must not change the scene.
    /// </summary>
    protected internal virtual void DrawEachKind(DrawList list) => Draw(list);

    protected override void OnEnabled() => Drawing.Queue.Add(this);
}

using System;
using Quillmar.Engine;

namespace Quillmar.UI.Core;

/// <summary>A graphic that builds a mesh of its own. It adds the renderer for it, unless its object has one.</summary>
public abstract class GraphicsObject : UIObject, IAfterLoad
{
    // Content may state these on the graphic. Loading hands them over to the renderer, which alone holds them after.
    [Authored] private Material? _material;
    [Authored] private SortingLayer? _sortingLayer;
    [Authored] private int? _sortingOrder;

    public MeshRenderer MeshRenderer => field ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    public virtual Bounds RenderBounds => MeshRenderer.Bounds;

    public Material RenderSharedMaterial => Material;

    /// <summary>A copy of the material for this graphic alone, made on first use.</summary>
    public Material RenderMaterial
    {
        get
        {
            EnsureMaterial();
            return MeshRenderer.Material;
        }
    }

    public Material Material
    {
        get
        {
            EnsureMaterial();
            return MeshRenderer.SharedMaterial;
        }

        set => MeshRenderer.SharedMaterial = value;
    }

    public int SortingOrder
    {
        get => MeshRenderer.SortingOrder;
        set
        {
            MeshRenderer.SortingOrder = value;
            OnSortingChanged();
        }
    }

    public SortingLayer SortingLayer
    {
        get => MeshRenderer.SortingLayer;
        set
        {
            MeshRenderer.SortingLayer = value;
            OnSortingChanged();
        }
    }

    /// <summary>An empty name is ignored.</summary>
    public string? SortingLayerName
    {
        get => SortingLayer.ToString();
        set
        {
            if (!string.IsNullOrEmpty(value))
                SortingLayer = Enum.Parse<SortingLayer>(value);
        }
    }

    protected Mesh Mesh => MeshRenderer.Mesh ??= new Mesh();

    protected bool IsMeshValid => MeshRenderer.Mesh is not null;

    /// <summary>For a graphic that was given no material.</summary>
    protected abstract Material DefaultMaterial { get; }

    /// <summary>Makes the mesh anew from the present state.</summary>
    public abstract void Rebuild();

    public virtual void OnAfterLoad()
    {
        // A template gets its renderer now, so that clones make theirs in tree order, which settles ties in sorting.
        MeshRenderer.SortingOrder = _sortingOrder ?? MeshRenderer.SortingOrder;
        MeshRenderer.SortingLayer = _sortingLayer ?? MeshRenderer.SortingLayer;
        if (_material is not null)
            Material = _material;
        (_material, _sortingLayer, _sortingOrder) = (null, null, null);
    }

    protected override void OnCreated()
    {
        OnObjectValidate();
        if (!Enabled)
            MeshRenderer.Enabled = false;
    }

    protected override void OnEnabled()
    {
        MeshRenderer.Enabled = true;
        OnObjectValidate();
    }

    protected override void OnDisabled() => MeshRenderer.Enabled = false;

    protected virtual void OnObjectValidate()
    {
        EnsureMaterial();
        Rebuild();
    }

    protected virtual void OnSortingChanged()
    {
    }

    private protected void RebuildIf(bool hasChanged)
    {
        if (hasChanged)
            Rebuild();
    }

    private void EnsureMaterial()
    {
        if (MeshRenderer.SharedMaterial == Material.Default)
            MeshRenderer.SharedMaterial = DefaultMaterial;
    }
}

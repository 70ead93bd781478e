using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A child that a text makes for one of its further meshes.</summary>
public abstract class MeshObject : Component, IAfterLoad
{
    private bool _isCopy;

    public MeshRenderer MeshRenderer => field ??= SceneObject.GetOrAddComponent<MeshRenderer>();

    public void Destroy() => SceneObject.Destroy();

    void IAfterLoad.OnAfterLoad() => _isCopy = true;

    /// <summary>Takes over how the text's renderer is shown and sorted.</summary>
    internal void Follow(Renderer text)
    {
        (MeshRenderer.SortingLayer, MeshRenderer.SortingOrder) = (text.SortingLayer, text.SortingOrder);
        MeshRenderer.MaskInteraction = text.MaskInteraction;
        MeshRenderer.Enabled = Enabled = text.Enabled;
    }

    // The clone of a text makes children of its own.
    protected override void OnCreated()
    {
        if (_isCopy)
            Destroy();
    }

    protected override void OnEnabled() => MeshRenderer.Enabled = true;

    protected override void OnDisabled() => MeshRenderer.Enabled = false;
}

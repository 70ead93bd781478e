using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// An invisible sheet without controls in front of a camera. It takes the pointer from that camera and those below it.
/// </summary>
public sealed class Blocker : Element, IRecyclable
{
    private static readonly List<Blocker> Shown = [];

    /// <summary>Whether one is shown on the layer or on a higher one.</summary>
    public static bool IsBlocking(int layer) => Shown.Exists(blocker => blocker.SceneObject.Layer >= layer);

    public void Show(int layer)
    {
        SceneObject.Layer = layer;
        SceneObject.SetActive(true);
        Parent = null;
        if (CameraManager.GetSceneCamera(layer, byObjectLayer: true) is not { } camera)
            return;

        var eye = camera.Transform.Position;
        Position = eye.WithZ(eye.Z + camera.NearClipPlane + 1);

        // One from the pool woke up on the layer of its last use, whose camera may see less.
        RequireComponent<BoxCollider2DScaler>().UpdateSize();
    }

    public void Hide() => Recycler.Release(this);

    internal static SceneObject CreateTemplate(Transform parent)
    {
        var template = new SceneObject(nameof(Blocker), parent);
        template.SetActive(false);
        template.AddComponent<BoxCollider2D>();
        template.AddComponent<Blocker>();
        template.AddComponent<BoxCollider2DScaler>();
        return template;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Shown.Add(this);
    }

    protected override void OnDisabled()
    {
        Shown.Remove(this);
        base.OnDisabled();
    }
}

using Quillmar.Engine;

namespace Quillmar;

public static class SceneObjectExtensions
{
    /// <summary>Puts the object and all its descendants, active or not, on a layer.</summary>
    public static SceneObject SetLayer(this SceneObject target, int layer)
    {
        target.Layer = layer;
        for (var i = 0; i < target.Transform.ChildCount; i++)
            target.Transform.GetChild(i).SceneObject.SetLayer(layer);
        return target;
    }
}

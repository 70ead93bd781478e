using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A ring where the player touched. Its template animates itself when it is enabled.</summary>
public sealed class TapCircleView : Element, IRecyclable
{
    private const float Depth = -25;
    private const float Lifetime = 5;

    /// <param name="position">Local to the parent.</param>
    public static void Show(Transform parent, Vector2 position, int layer)
    {
        var circle = Pooled.Take<TapCircleView>();
        circle.SceneObject.SetLayer(layer);
        circle.Parent = parent;
        circle.LocalPosition = position.WithZ(Depth);
        DelayedCall.Run(Lifetime, () => Recycler.Release(circle));
    }
}

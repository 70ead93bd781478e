using System.Numerics;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>The little swell of an offer's picture when it is taken, renewed or shown off.</summary>
internal static class Bump
{
    /// <summary>Scales the target along the curve, in place of the bump that ran before.</summary>
    public static Tween Play(Tween? running, Transform target, Curve curve, float duration, float delay = 0)
    {
        running?.Kill();
        return curve.DoCurve(duration, scale => target.LocalScale = Vector3.One * scale)
            .SetDelay(delay)
            .SetupLink(target.SceneObject);
    }
}

/*
 * Turns a transform in world space, setting EulerAngles when applied and handing the angles to
 * TweenRotate when played.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>As <see cref="SetLocalRotationAction"/>, in the world.</summary>
public sealed class SetRotationAction : BaseAnimateAction<Transform, Vector3, Angles>
{
    [Authored] private readonly RotateMode _rotateMode = RotateMode.WorldAxisAdd;

    protected override Vector3 Value
    {
        get => Target.EulerAngles;
        set => Target.EulerAngles = value;
    }

    protected override Vector3 ToValue(Angles authored) => authored;

    /// <summary>
    /// The mode counts only here: from 30 about z, an authored 90 plays to 120 by default, while
    /// the instant path sets 90.
    /// </summary>
    protected override Tween<Vector3> PrepareTween(Vector3 end) => Target.TweenRotate(end, Duration, _rotateMode);
}

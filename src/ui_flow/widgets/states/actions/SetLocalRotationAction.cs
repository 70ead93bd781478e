using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Applied, it sets the angles. Played in the default mode and without a start, it turns by them.</summary>
public sealed class SetLocalRotationAction : BaseAnimateAction<Transform, Vector3, Angles>
{
    [Authored] private readonly RotateMode _rotateMode = RotateMode.LocalAxisAdd;

    protected override Vector3 Value
    {
        get => Target.LocalEulerAngles;
        set => Target.LocalEulerAngles = value;
    }

    protected override Vector3 ToValue(Angles authored) => authored;

    protected override Tween<Vector3> PrepareTween(Vector3 end) => Target.TweenLocalRotate(end, Duration, _rotateMode);
}

using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Changes the local position in x and y.</summary>
public sealed class MoveEffect : MotionEffect<Transform, Vector2>
{
    protected override Vector2 Read(Transform target) => target.LocalPosition.XY();

    protected override void Write(Transform target, Vector2 value) =>
        target.LocalPosition = target.LocalPosition.WithXY(value);
}

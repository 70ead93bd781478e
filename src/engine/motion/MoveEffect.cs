using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Changes the local position.</summary>
public sealed class MoveEffect : MotionEffect<Transform, Vector3>
{
    protected override Vector3 Read(Transform target) => target.LocalPosition;

    protected override void Write(Transform target, Vector3 value) => target.LocalPosition = value;
}

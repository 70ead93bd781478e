using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Changes the local Euler angles, through every angle in between.</summary>
public sealed class RotateEffect : MotionEffect<Transform, Vector3>
{
    protected override Vector3 Read(Transform target) => target.LocalEulerAngles;

    protected override void Write(Transform target, Vector3 value) => target.LocalEulerAngles = value;
}

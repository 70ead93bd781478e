using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Changes the local scale.</summary>
public sealed class ScaleEffect : MotionEffect<Transform, Vector3>
{
    protected override Vector3 Read(Transform target) => target.LocalScale;

    protected override void Write(Transform target, Vector3 value) => target.LocalScale = value;
}

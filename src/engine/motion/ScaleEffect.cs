using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Changes the local scale in x and y.</summary>
public sealed class ScaleEffect : MotionEffect<Transform, Vector2>
{
    protected override Vector2 Read(Transform target) => target.LocalScale.XY();

    protected override void Write(Transform target, Vector2 value) =>
        target.LocalScale = target.LocalScale.WithXY(value);
}

namespace Quillmar.Engine;

/// <summary>Changes the local angle about z, through every angle in between.</summary>
public sealed class RotateEffect : MotionEffect<Transform, float>
{
    protected override float Read(Transform target) => target.LocalEulerAngles.Z;

    protected override void Write(Transform target, float value) =>
        target.LocalEulerAngles = target.LocalEulerAngles.WithZ(value);
}

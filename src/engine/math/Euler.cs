using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Angles in degrees, applied about z, then x, then y. A positive z turns anticlockwise on screen.</summary>
public static class Euler
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = degrees * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Angles within 0..360 that give the rotation.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var sinX = Maths.Clamp(-m.M32, -1, 1);

        // Looking straight up or down, y and z turn about the same axis; y takes all of it.
        var radians = MathF.Abs(sinX) < 0.999999f
            ? new Vector3(MathF.Asin(sinX), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(MathF.CopySign(MathF.PI / 2, sinX), MathF.Atan2(-m.M13, m.M11), 0);
        return new Vector3(Wrap(radians.X), Wrap(radians.Y), Wrap(radians.Z));
    }

    private static float Wrap(float radians)
    {
        var degrees = radians * Maths.RadiansToDegrees;
        return degrees < -1e-4f ? degrees + 360 : MathF.Max(degrees, 0);
    }
}

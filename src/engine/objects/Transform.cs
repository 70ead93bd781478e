using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>An object's place in the tree and its pose. x is to the right, y up, and smaller z is nearer.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3? _localEulerAngles = Vector3.Zero;

    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    internal Transform()
    {
    }

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _localEulerAngles = null;
            Invalidate();
        }
    }

    /// <summary>In degrees. They read back as set, also below 0 and beyond 360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles ??= Euler.FromRotation(_localRotation);
        set
        {
            LocalRotation = Euler.ToRotation(value);
            _localEulerAngles = value;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => _parent is null ? _localRotation : _parent.Rotation * Mirror(_localRotation, _parent.LossyScale);
        set => LocalRotation = _parent is null
            ? value
            : Mirror(Quaternion.Conjugate(_parent.Rotation) * value, _parent.LossyScale);
    }

    /// <summary>In degrees. They read back as set unless a parent is turned or mirrored.</summary>
    public Vector3 EulerAngles
    {
        get => IsParentUpright ? LocalEulerAngles : Euler.FromRotation(Rotation);
        set
        {
            if (IsParentUpright)
                LocalEulerAngles = value;
            else
                Rotation = Euler.ToRotation(value);
        }
    }

    /// <summary>The accumulated scale. It leaves out the skew of a turned child under an unevenly scaled parent.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isStale)
                Recompute();
            return ref _localToWorld;
        }
    }

    private bool IsParentUpright =>
        _parent is null || (_parent.Rotation.IsIdentity && Vector3.GreaterThanOrEqualAll(_parent.LossyScale, Vector3.Zero));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Turns and scales, but does not move.</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>On an axis scaled to zero, where every point is the same, the answer is 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        FromParentSpace((_parent?.InverseTransformPoint(world) ?? world) - LocalPosition);

    /// <inheritdoc cref="InverseTransformPoint"/>
    public Vector3 InverseTransformVector(Vector3 world) => FromParentSpace(_parent?.InverseTransformVector(world) ?? world);

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 degrees) => LocalRotation = Quaternion.Normalize(_localRotation * Euler.ToRotation(degrees));

    internal virtual void CopyPoseFrom(Transform original)
    {
        _localPosition = original._localPosition;
        _localScale = original._localScale;
        _localRotation = original._localRotation;
        _localEulerAngles = original._localEulerAngles;
    }

    /// <summary>A stale transform's descendants are all stale, which lets this stop early.</summary>
    private protected void Invalidate()
    {
        if (_isStale)
            return;

        _isStale = true;
        for (var i = 0; i < ChildCount; i++)
            GetChild(i).Invalidate();
    }

    private void Recompute()
    {
        var local = Matrix4x4.CreateScale(_localScale);
        if (!_localRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = LocalPosition;

        _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
        _isStale = false;
    }

    private Vector3 FromParentSpace(Vector3 offset) =>
        Divide(Vector3.Transform(offset, Quaternion.Conjugate(_localRotation)), _localScale, Vector3.Zero);

    private static Vector3 Divide(Vector3 value, Vector3 divisor, Vector3 whereZero) => Vector3.ConditionalSelect(
        Vector3.LessThan(Vector3.Abs(divisor), new Vector3(1e-12f)), whereZero, value / divisor);

    /// <summary>Seen through a mirroring scale, a rotation runs the other way.</summary>
    private static Quaternion Mirror(Quaternion rotation, Vector3 scale)
    {
        var (x, y, z) = (MathF.CopySign(1, scale.X), MathF.CopySign(1, scale.Y), MathF.CopySign(1, scale.Z));
        return new Quaternion(rotation.X * y * z, rotation.Y * x * z, rotation.Z * x * y, rotation.W);
    }
}

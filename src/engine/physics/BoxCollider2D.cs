using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>A rectangle in its object's plane, which turns and scales with the object.</summary>
public sealed class BoxCollider2D : Collider
{
    [Authored] private Vector2? _size;
    [Authored] private Vector2? _offset;

    /// <summary>Until one is given, it covers its object's rectangle, or else one unit.</summary>
    public Vector2 Size
    {
        get => _size ?? Followed?.Size ?? Vector2.One;
        set => _size = value;
    }

    /// <summary>The rectangle's centre in the object's own space.</summary>
    public Vector2 Offset
    {
        get => _offset ?? Followed?.Center ?? default;
        set => _offset = value;
    }

    private Rect? Followed => _size is null ? RectTransform.AreaOf(Transform) : null;

    private protected override Bounds LocalBox => new(Offset.WithZ(0), Vector2.Abs(Size / 2).WithZ(0));

    /// <summary>Whether it covers a world point, whatever its z. Scaled to nothing, it covers none.</summary>
    public bool Contains(Vector2 point)
    {
        ref readonly var m = ref Transform.LocalToWorld;
        var area = m.M11 * m.M22 - m.M12 * m.M21;
        if (area == 0)
            return false;

        var (x, y) = (point.X - m.M41, point.Y - m.M42);
        var fromCenter = new Vector2(x * m.M22 - y * m.M21, y * m.M11 - x * m.M12) / area - Offset;
        return MathF.Abs(fromCenter.X) <= MathF.Abs(Size.X) / 2 && MathF.Abs(fromCenter.Y) <= MathF.Abs(Size.Y) / 2;
    }

    protected override void OnEnabled() => Physics.Flat.Add(this);

    protected override void OnDisabled() => Physics.Flat.Remove(this);
}

/*
 * Turns the live particles into sprites and reports the box around them. Simulate ends each step
 * with Measure, which stores the box in the space the particles live in, and the bounds properties
 * convert it from there. Sway, flutter and the changes over life are worked out from a particle's
 * age while drawing and are not written back to it, so Measure has to leave room for the sway.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

public sealed partial class ParticleSystem
{
    private static readonly Sprite Square = CreateSquare();

    // Around the particles, in the space that they live in.
    private Bounds _extent;

    /// <summary>
    /// A box kept in world space goes back through the inverse transform; with an axis scaled to
    /// zero there is no inverse, and the default box is returned.
    /// </summary>
    public override Bounds LocalBounds =>
        ParticleCount == 0 ? default
        : !_worldSpace ? _extent
        : Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal) ? Bounds.Transformed(toLocal)
        : default;

    /// <summary>Those that its particles may be drawn with.</summary>
    internal IReadOnlyList<Sprite> Sprites => _sprites.Length > 0 ? _sprites : [Square];

    public override Bounds Bounds => ParticleCount == 0 ? new(Transform.Position, default) : _extent.Transformed(ToWorld);

    /// <summary>Particles left in the world still keep to the system's depth.</summary>
    private Matrix4x4 ToWorld =>
        _worldSpace ? Matrix4x4.CreateTranslation(0, 0, Transform.Position.Z) : Transform.LocalToWorld;

    protected internal override void Draw(DrawList list)
    {
        if (ParticleCount == 0)
            return;

        list.Blend = _blend ?? list.Blend;
        var toWorld = ToWorld;
        foreach (ref readonly var particle in _particles.AsSpan(0, ParticleCount))
            list.AddSprite(particle.Sprite, new Matrix4x4(MatrixOf(particle)) * toWorld, ColorOf(particle));
    }

    /// <summary>One particle of each sprite, at the system's place, even while it has none.</summary>
    protected internal override void DrawEachKind(DrawList list)
    {
        list.Blend = _blend ?? list.Blend;
        var toWorld = ToWorld;
        foreach (var sprite in Sprites)
            list.AddSprite(sprite, toWorld, Color.White);
    }

    /// <summary>White within a clear rim, which keeps its edges smooth as it turns.</summary>
    private static Sprite CreateSquare()
    {
        const int side = 14;
        var texture = new Texture(new TextureLayout(side + 2, side + 2));
        Span<byte> white = stackalloc byte[side * side * 4];
        white.Fill(byte.MaxValue);
        texture.Write(new PixelRegion(1, 1, side, side), white);
        return new Sprite(texture);
    }

    private Matrix3x2 MatrixOf(in Particle particle)
    {
        var natural = particle.Sprite.Bounds.Size;
        // The longer side becomes the particle's size and only x is stretched: a 2 by 1 sprite at
        // size 3 with a stretch of 2 is drawn 6 by 1.5.
        var scale = new Vector2(_stretch, 1) * SizeOf(particle) / MathF.Max(natural.X, natural.Y);
        if (particle.Flutter != 0)
            scale.Y *= MathF.Cos(particle.Phase + particle.Flutter * particle.Age * MathF.Tau);

        var angle = (particle.Rotation + particle.Spin * particle.Age) * Maths.DegreesToRadians;
        if (_faceMotion)
            angle += MathF.Atan2(particle.Velocity.Y, particle.Velocity.X);

        var position = particle.Position;
        if (_sway != 0)
        {
            var swing = particle.Phase + particle.Age / _swayPeriod * MathF.Tau;
            // Taking off the sine of the phase starts the sway at the birth place, but lets it
            // reach up to twice _sway to one side.
            position.X += _sway * (MathF.Sin(swing) - MathF.Sin(particle.Phase));
        }

        return (Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle)) with { Translation = position };
    }

    /// <summary>
    /// Move keeps only particles younger than their life, and loading requires a life above 0, so
    /// the curve is read from 0 to just under 1.
    /// </summary>
    private float SizeOf(in Particle particle) =>
        particle.Size * (_sizeOverLife?.Evaluate(particle.Age / particle.Life) ?? 1);

    private Color ColorOf(in Particle particle)
    {
        var progress = particle.Age / particle.Life;
        var color = particle.Color * (_colorOverLife?.Evaluate(progress) ?? Color.White);
        return color.WithAlpha(color.A * (_alphaOverLife?.Evaluate(progress) ?? 1));
    }

    /// <summary>
    /// Without particles this yields no usable box, so the bounds properties test ParticleCount
    /// before they read it.
    /// </summary>
    private void Measure()
    {
        var (min, max, largest) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity, 0f);
        foreach (ref readonly var particle in _particles.AsSpan(0, ParticleCount))
        {
            (min, max) = (Vector2.MinNative(min, particle.Position), Vector2.MaxNative(max, particle.Position));
            largest = MathF.Max(largest, MathF.Abs(SizeOf(particle)));
        }

        // Enough for a sprite that turns about one of its corners.
        var reach = new Vector2(largest * float.Hypot(_stretch, 1)) + new Vector2(2 * MathF.Abs(_sway), 0);
        _extent = Bounds.FromMinMax((min - reach).WithZ(0), (max + reach).WithZ(0));
    }
}

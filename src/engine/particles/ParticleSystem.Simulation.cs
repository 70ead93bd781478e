using System;
using System.Numerics;

namespace Quillmar.Engine;

public sealed partial class ParticleSystem
{
    // Oldest first, which is the order they are drawn in.
    private Particle[] _particles = [];

    // Seconds into this round of emission; negative during the delay.
    private float _clock;

    // The fractions of a particle that the two rates have earned so far.
    private float _dueByTime;
    private float _dueByDistance;

    // Unknown until the first step, since an effect is often played first and placed afterwards.
    private Vector2? _lastOrigin;

    private bool _needsPrewarm;

    private void Simulate(float delta)
    {
        if (_needsPrewarm)
        {
            _needsPrewarm = false;
            for (var left = _delay + _life.Max; left > 0; left -= PrewarmStep)
                Simulate(PrewarmStep);
        }

        var kept = 0;
        foreach (ref var particle in _particles.AsSpan(0, ParticleCount))
        {
            if (Move(ref particle, delta))
                _particles[kept++] = particle;
        }

        ParticleCount = kept;
        if (IsEmitting)
            Emit(delta);
        Measure();
    }

    /// <summary>False once its life is over.</summary>
    private bool Move(ref Particle particle, float delta)
    {
        var before = particle.Velocity;
        particle.Velocity += new Vector2(_wind, -_gravity) * delta;
        if (_drag > 0)
            particle.Velocity *= MathF.Exp(-_drag * delta);
        particle.Position += (before + particle.Velocity) * (delta / 2);
        particle.Age += delta;
        return particle.Age < particle.Life;
    }

    /// <summary>Gives each particle its own moment within the step, so that streams stay even at any frame rate.</summary>
    private void Emit(float delta)
    {
        var origin = Transform.Position.XY();
        var travel = origin - (_lastOrigin ?? origin);
        _lastOrigin = origin;

        var start = _clock;
        _clock += delta;
        if (_clock <= 0)
            return;

        // How long ago emission began and ended, within this step.
        var (began, ended) = (MathF.Min(_clock, delta), _loop ? 0 : MathF.Max(_clock - _duration, 0));
        EmitEvenly(ref _dueByTime, _rate);
        EmitEvenly(ref _dueByDistance, _ratePerUnit * travel.Length() / delta);

        EmitBursts(start);
        while (_loop && _clock >= _duration)
        {
            _clock -= _duration;
            EmitBursts(after: 0);
        }

        IsEmitting = _clock < _duration;

        void EmitEvenly(ref float due, float perSecond)
        {
            for (due = MathF.Min(due + perSecond * (began - ended), _maxParticles); due >= 1 && perSecond > 0; due--)
            {
                var age = ended + (due - 1) / perSecond;
                Spawn(age, -travel * (age / delta), _random.NextSingle());
            }
        }
    }

    private void EmitBursts(float after)
    {
        if (_bursts is null)
            return;

        foreach (var (time, count) in _bursts)
        {
            if (time < after || time >= _clock)
                continue;

            // Each gets a slice of the fan to itself: left wholly to chance, a burst looks lopsided.
            var slices = Maths.RoundToInt(count.Draw(_random));
            for (var slice = 0; slice < slices; slice++)
                Spawn(_clock - time, Vector2.Zero, (slice + _random.NextSingle()) / slices);
        }
    }

    /// <param name="shift">From where the emitter is to where it was, in the world.</param>
    /// <param name="fan">Which of its possible directions it takes, from 0 to 1.</param>
    private void Spawn(float age, Vector2 shift, float fan)
    {
        if (ParticleCount >= _maxParticles)
            return;

        var (position, outwards) = DrawPlace(_direction is null ? fan : _random.NextSingle());
        var heading = _direction is { } degrees ? Heading(degrees.At(fan) * Maths.DegreesToRadians) : outwards;
        var particle = new Particle
        {
            Position = position,
            Velocity = heading * _speed.Draw(_random),
            Life = _life.Draw(_random),
            Size = _size.Draw(_random),
            Rotation = _rotation.Draw(_random),
            Spin = _spin.Draw(_random),
            Flutter = _flutter.Draw(_random),
            Phase = _random.NextSingle() * MathF.Tau,
            Color = _colors.Length > 0 ? _colors[_random.Next(_colors.Length)] : Color.White,
            Sprite = _sprites.Length > 0 ? _sprites[_random.Next(_sprites.Length)] : Square,
        };
        if (_worldSpace)
        {
            particle.Position = Transform.TransformPoint(position.WithZ(0)).XY() + shift;
            particle.Velocity = Transform.TransformVector(particle.Velocity.WithZ(0)).XY();
            particle.Size *= Transform.TransformVector(Vector3.UnitY).Length();
        }

        if (!Move(ref particle, age))
            return;

        if (ParticleCount == _particles.Length)
            Array.Resize(ref _particles, Math.Max(32, ParticleCount * 2));
        _particles[ParticleCount++] = particle;
    }

    private (Vector2 Position, Vector2 Outwards) DrawPlace(float turns)
    {
        var outwards = Heading(turns * MathF.Tau);
        var place = _shape switch
        {
            EmitterShape.Circle => outwards * MathF.Sqrt(_random.NextSingle()),
            EmitterShape.Ring => outwards,
            _ => new Vector2(_random.NextSingle(), _random.NextSingle()) * 2 - Vector2.One,
        };
        return (place * _area / 2, _shape == EmitterShape.Box ? place.Normalized() : outwards);
    }

    private static Vector2 Heading(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}

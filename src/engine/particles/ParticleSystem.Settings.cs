/*
 * Holds what content sets for a particle system, which the simulation and the drawing read, and
 * rejects on loading values that would break their timing.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

// What each of these does is told in docs/formats/particles.md.
public sealed partial class ParticleSystem : IAfterLoad
{
    // When and how many.
    [Authored] private float _duration = 1;
    [Authored] private float _delay;
    [Authored] private bool _loop;
    /// <summary>
    /// Null follows _loop, so a loop starts when enabled and a single round waits for Play.
    /// </summary>
    [Authored] private bool? _autoPlay;
    [Authored] private bool _prewarm;
    [Authored] private Dictionary<float, FloatRange>? _bursts;
    [Authored] private float _rate;
    [Authored] private float _ratePerUnit;
    /// <summary>
    /// When this many are alive, Spawn drops the new particle rather than replace an old one.
    /// </summary>
    [Authored] private int _maxParticles = 500;

    // At birth.
    [Authored] private EmitterShape _shape;
    [Authored] private Vector2 _area;
    /// <summary>
    /// Null sends particles outwards from the shape's centre.
    /// </summary>
    [Authored] private FloatRange? _direction;
    [Authored] private FloatRange _speed;
    [Authored] private FloatRange _life = 1;
    [Authored] private FloatRange _size = 1;
    [Authored] private FloatRange _rotation;
    [Authored] private FloatRange _spin;
    [Authored] private FloatRange _flutter;
    [Authored] private Sprite[] _sprites = [];
    [Authored] private Color[] _colors = [];

    // Through life.
    [Authored] private bool _worldSpace;
    [Authored] private float _gravity;
    [Authored] private float _wind;
    [Authored] private float _drag;
    [Authored] private float _sway;
    [Authored] private float _swayPeriod = 2;
    [Authored] private bool _faceMotion;
    [Authored] private float _stretch = 1;
    [Authored] private Curve? _sizeOverLife;
    [Authored] private Curve? _alphaOverLife;
    [Authored] private Gradient? _colorOverLife;
    [Authored] private BlendMode? _blend;

    void IAfterLoad.OnAfterLoad()
    {
        // A round of 0 seconds would keep the loop in Emit from ever finishing; the life and the
        // sway period are divided by.
        if (_duration <= 0 || _swayPeriod <= 0 || _life.From <= 0 || _life.To <= 0)
            throw new ContentException("'duration', 'life' and 'swayPeriod' must be above 0.");

        // Emission stops or wraps at the duration: where that is 1, a burst at 0.99 passes and one
        // at 1 throws.
        foreach (var (time, _) in _bursts ?? [])
        {
            if (time < 0 || time >= _duration)
                throw new ContentException("Every burst must come before the end of 'duration'.");
        }
    }
}

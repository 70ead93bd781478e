using System.Numerics;

namespace Quillmar.Engine;

/// <summary>One live particle, in its system's space or in the world's.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;

    /// <summary>In degrees at birth.</summary>
    public float Rotation;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    /// <summary>Turns about its long axis a second.</summary>
    public float Flutter;

    /// <summary>In radians; keeps particles from swaying and fluttering in step.</summary>
    public float Phase;

    public Color Color;
    public Sprite Sprite;
}

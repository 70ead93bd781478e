/*
 * Holds a local pose that has no setters here; a scale left out stays at one, not zero.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public class TransformConfig
{
    public Vector3 LocalPosition { get; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotation { get; }

    public Vector3 LocalScale { get; } = Vector3.One;
}

/*
 * Holds a local pose for content. Code in the same assembly may set it too, but only while the
 * object is being created.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public class TransformConfig
{
    public Vector3 LocalPosition { get; internal init; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotation { get; internal init; }

    public Vector3 LocalScale { get; internal init; } = Vector3.One;
}

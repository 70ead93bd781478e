/*
 * Gives points along a line; distances are true because Direction has length 1.
 */
using System.Numerics;

namespace Quillmar.Engine;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 PointAt(float distance) => Origin + Direction * distance;
}

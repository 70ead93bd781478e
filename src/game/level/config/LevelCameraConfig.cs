/*
 * Gives a level's first view: zoom 1 at the origin unless authored otherwise.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LevelCameraConfig
{
    public float ZoomFactor { get; } = 1;

    public Vector2 XYPosition { get; }
}

/*
 * Places, mirrors and turns the arrow of a tip whose UseArrow is set.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class TipArrowViewConfig
{
    public Vector2 LocalPosition { get; }

    public bool FlipImageY { get; }

    public float ImageZRotation { get; }
}

using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>Places splines in the scene. A <see cref="SplinePath"/> leads along them.</summary>
public sealed class SplineContainer : Component
{
    [Authored]
    public List<Spline> Splines { get; } = [];
}

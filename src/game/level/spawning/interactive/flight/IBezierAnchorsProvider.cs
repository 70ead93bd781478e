using System.Numerics;

namespace Vesk.Core;

/// <summary>The shape of a flight.</summary>
public interface IBezierAnchorsProvider
{
    /// <summary>The two inner control points of a cubic curve.</summary>
    (Vector3 First, Vector3 Second) GetAnchorPositions(TargetDirection direction, Vector3 from, Vector3 to);
}

using System.Numerics;

namespace Quillmar.UI;

/// <summary>The pointer in one frame.</summary>
/// <param name="Position">In screen pixels, kept within the screen.</param>
/// <param name="WorldPosition">As seen by the camera that was hit.</param>
/// <param name="Frame">Counts the frames in which input was enabled.</param>
public record struct InputPoint(int FingerId, Vector2 Position, Vector3 WorldPosition, TouchState TouchState, int Frame)
{
    public readonly bool Has(TouchState flag) => (TouchState & flag) != 0;
}

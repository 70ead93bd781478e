/*
 * Describes one authored move, which PlayMoveAnimation turns into a tween.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Utility;

[Authored]
public sealed class MoveAnimationParams
{
    public Transform Transform { get; init; } = null!;

    public float Delay { get; init; }

    public float Duration { get; init; }

    /// <summary>
    /// Read only if UseStartPosition is true, and local or world as UseLocalPosition says, like
    /// FinishPosition.
    /// </summary>
    public Vector3 StartPosition { get; init; }

    public Vector3 FinishPosition { get; init; }

    public Ease Ease { get; init; }

    public bool UseStartPosition { get; init; } = true;

    public bool UseLocalPosition { get; init; }
}

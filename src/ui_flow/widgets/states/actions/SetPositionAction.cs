/*
 * Moves a transform in world space, not relative to its parent.
 */
using System.Numerics;

namespace Quillmar.UI;

public sealed class SetPositionAction : BaseVectorAction
{
    protected override Vector3 Value
    {
        get => Target.Position;
        set => Target.Position = value;
    }
}

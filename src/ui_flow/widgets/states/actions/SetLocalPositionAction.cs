/*
 * Moves a transform relative to its parent; a z left out keeps its present value.
 */
using System.Numerics;

namespace Quillmar.UI;

public sealed class SetLocalPositionAction : BaseVectorAction
{
    protected override Vector3 Value
    {
        get => Target.LocalPosition;
        set => Target.LocalPosition = value;
    }
}

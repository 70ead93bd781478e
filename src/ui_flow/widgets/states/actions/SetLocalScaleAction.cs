/*
 * Scales a transform relative to its parent; two authored numbers leave z as it is.
 */
using System.Numerics;

namespace Quillmar.UI;

public sealed class SetLocalScaleAction : BaseVectorAction
{
    protected override Vector3 Value
    {
        get => Target.LocalScale;
        set => Target.LocalScale = value;
    }
}

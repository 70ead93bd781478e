using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>One change that a <see cref="StateHandler"/> makes.</summary>
public abstract class BaseAction
{
    /// <summary>Puts the target into the end state now.</summary>
    public abstract void DoInstantly();

    public abstract Tween DoAnimate();
}

using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Makes another state a part of this one.</summary>
public sealed class PlayStateHandlerAnimation : BaseAction
{
    [Authored] private readonly StateHandler _stateHandler = null!;

    public override void DoInstantly() => _stateHandler.ApplyInstantly();

    public override Tween DoAnimate() => _stateHandler.PlayApplyAnimation();
}

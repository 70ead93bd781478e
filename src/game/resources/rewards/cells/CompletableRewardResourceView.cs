using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>A reward that stays where it is, and is ticked off once collected.</summary>
public sealed class CompletableRewardResourceView : ShinyRewardResourceViewNew
{
    [Authored] private readonly StateHandler _collectedState = null!;
    [Authored] private readonly StateHandler _notCollectedState = null!;

    public void SetCollectedState(bool collected) =>
        (collected ? _collectedState : _notCollectedState).ApplyInstantly();

    public override Tween? OnCollectAnimationStarted(int layer) => null;

    internal void PlayCollected() => _collectedState.PlayApplyAnimation();
}

using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core.MiniGames;

/// <summary>As its parent, but after the last drop the player taps the game to solve it.</summary>
public sealed class InteractionWithTapMiniGame : InteractionMiniGame, IClickable
{
    [Authored] private string _tapAnimationName = "";

    private bool _isClicked;

    public override GameTask ShowHint() => !_isClicked && InteractionComplete ? ShowTapHint() : base.ShowHint();

    public void OnClick() => PlayTap().Forget();

    /// <summary>The last drop does not solve this kind.</summary>
    protected override void OnInteractionComplete()
    {
    }

    private async GameTask PlayTap()
    {
        if (_isClicked || !InteractionComplete)
            return;

        _isClicked = true;
        IsInteractionInProgress = true;
        if (PlayAnimation(_tapAnimationName) is { } entry)
            await entry.PlayAsync();
        else
            Log.Warning($"{Name} has no animation '{_tapAnimationName}'.");
        IsInteractionInProgress = false;
        CompleteGame();
        PlayDisappearAnimation();
    }

    /// <summary>Ends as soon as the tap is taken, without waiting for its animation.</summary>
    private async GameTask ShowTapHint()
    {
        var isCut = false;
        SetHintEnd(() =>
        {
            isCut = true;
            ControlUtility.ForbidInteraction(this);
        });
        ControlUtility.AllowInteraction(this);
        PlayHintPointAnimation(TargetObject);
        await ShowMaskView(TargetObject.SceneObject);
        await GameTask.WaitUntil(() => _isClicked || isCut);
        if (isCut)
            return;

        HideHintAnimation();
        await SimpleMaskView.Hide();
        if (!isCut)
        {
            ControlUtility.ForbidInteraction(this);
            SetHintEnd(null);
        }
    }
}

/*
 * Shows the location's name and picture, and holds back closing until the player has had time to
 * look. SetData has to come first, since Preload and OnOpenStart read the data. Opening switches
 * the close button's collider off and hides the prompt; when the show is complete, a delayed call
 * to OfferToContinue brings both back.
 */
using Quillmar.Engine;
using Quillmar.UI.Flow;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>Celebrates a newly unlocked location. After a moment, a click anywhere closes it.</summary>
public sealed class NewLocationPopup : CelebrationPopup, IDataReceiver<NewLocationPopup.Data>
{
    private const float PromptAlpha = 0.5f;
    private const float PromptFadeDuration = 0.5f;

    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly SdfText _nameText = null!;
    [Authored] private readonly SdfText _tapToContinueText = null!;
    [Authored] private readonly float _tapToContinueDelay = 1;

    private Data _data = null!;

    public override GameTask OnCreate()
    {
        _closeButton.Click += OnCloseClicked;
        return GameTask.Completed;
    }

    public void SetData(Data data) => _data = data;

    public override GameTask Preload() => PreloadPicture(_data.Config.LevelResultSpriteReference);

    protected override GameTask OnOpenStart()
    {
        _nameText.Text = _data.Config.DisplayName;
        _closeButton.Collider?.Enabled = false;
        _tapToContinueText.Alpha = 0;
        return GameTask.Completed;
    }

    protected override GameTask OnShowComplete()
    {
        // Runs on real time, so a changed time scale does not stretch the wait.
        Tween.DelayedCall(_tapToContinueDelay, OfferToContinue).SetRealTime().SetLink(this);
        return base.OnShowComplete();
    }

    private void OfferToContinue()
    {
        // Clicks count before the prompt is fully in: with a delay of 1, they work from 1 second
        // after the show, and the prompt reaches its 0.5 alpha at 1.5.
        _closeButton.Collider?.Enabled = true;
        _tapToContinueText.TweenFade(PromptAlpha, PromptFadeDuration).SetEase(Ease.InOutSine);
    }

    private void OnCloseClicked()
    {
        ConfettiVfx.Stop();
        StopVictoryEffects();
        PopupManager.CloseLast();
    }

    public sealed record Data(LocationViewConfig Config);
}

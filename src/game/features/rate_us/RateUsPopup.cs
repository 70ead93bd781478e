using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>
/// Asks for a rating. A click on any star counts as yes: the player is sent on to the review and not asked again. The
/// "not now" button comes only after a moment.
/// </summary>
public sealed class RateUsPopup : Popup
{
    private const float NegativeButtonFadeDuration = 1;

    [Authored] private readonly RateUsStar[] _stars = [];
    [Authored] private readonly FadeGroup _negativeButtonFadeGroup = null!;
    [Authored] private readonly float _negativeButtonAppearDelay = 2;
    [Authored] private readonly Button _negativeButton = null!;
    [Authored] private readonly Curve _openAnimCurve = Curve.Linear;
    [Authored] private readonly float _openAnimDuration = 0.3f;
    [Authored] private readonly float _openAnimInterval = 0.1f;
    [Authored] private readonly ParticleSystem? _openVfx;
    [Authored] private readonly float _starsClickAnimInterval = 0.1f;

    /// <summary>Never once a rating was given, and otherwise a week after it was last asked.</summary>
    public static bool CanShow =>
        Service.Data.Common.CanShowRateUs
        && (Unlocks.IsUnlocked(FeatureType.RateUsFirstShow) || Unlocks.IsUnlocked(FeatureType.RateUsSecondShow));

    private Tween? _negativeButtonAppearance;

    private static FeatureUnlockService Unlocks => Services.Require<FeatureUnlockService>();

    /// <summary>Counts as asked from now, however it closes.</summary>
    public static IContext Show()
    {
        Service.Data.Common.OnRateUsShown();
        return PopupManager.Open<RateUsPopup>();
    }

    /// <summary>For the level pages: after a won level, if it is time to ask.</summary>
    public static void ShowIfDue()
    {
        if (CanShow)
            Show();
    }

    public override GameTask OnCreate()
    {
        foreach (var star in _stars)
            star.Clicked += clicked => OnStarClicked(clicked).Forget();
        _negativeButton.Click += PopupManager.CloseLast;
        return GameTask.Completed;
    }

    public override GameTask Preload()
    {
        _negativeButton.Collider?.Enabled = false;
        _negativeButtonFadeGroup.SetAlpha(0);
        for (var i = 0; i < _stars.Length; i++)
            _stars[i].SetData(i);
        return GameTask.Completed;
    }

    protected override GameTask OnOpenStart()
    {
        foreach (var star in _stars)
            star.Transform.LocalScale = default;
        return GameTask.Completed;
    }

    protected override GameTask PlayOpenAnimation()
    {
        var opening = new Sequence().SetLink(this).InsertCallback(0, () =>
        {
            _openVfx?.Play();
            base.PlayOpenAnimation().Forget();
        });
        for (var i = 0; i < _stars.Length; i++)
            opening.Insert(_openAnimInterval * i, _stars[i].Transform.TweenScale(1, _openAnimDuration).SetEase(_openAnimCurve));
        return opening.ToTask();
    }

    protected override GameTask OnShowComplete()
    {
        _negativeButtonAppearance = Tween.DelayedCall(_negativeButtonAppearDelay, OfferNegativeButton)
            .SetRealTime().SetLink(this);
        return base.OnShowComplete();
    }

    // The instance is kept for the next time, which must not find the button already coming in.
    protected override GameTask OnHideStart()
    {
        _negativeButtonAppearance?.Kill();
        return base.OnHideStart();
    }

    private void OfferNegativeButton() =>
        _negativeButtonAppearance = _negativeButtonFadeGroup.Fade(1, NegativeButtonFadeDuration).SetLink(this)
            .OnComplete(() => _negativeButton.Collider?.Enabled = true);

    private async GameTask OnStarClicked(RateUsStar clicked)
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        var lighting = new Sequence().SetLink(this);
        for (var i = 0; i <= clicked.Index; i++)
            _ = lighting.Insert(_starsClickAnimInterval * i, _stars[i].PlaySelectedState());
        await lighting;

        Service.Data.Common.OnRateUsAccepted();
        await Services.Require<ReviewService>().RequestReview();
        if (PopupManager.IsTop<RateUsPopup>())
            await PopupManager.CloseLastAsync();
    }
}

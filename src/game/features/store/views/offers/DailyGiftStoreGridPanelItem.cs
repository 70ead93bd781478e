/*
 * Offers a free gift that is either claimable, with a repeating highlight, or waiting, with a
 * countdown to the next store reset. SetFreeState chooses between the two and switches the
 * highlight and the timer subscription together, so only one of them is active. A claim refreshes
 * the state, draws the gift and passes it to the reward box; the request for notification
 * permission follows once that box closes. A store reset bumps the picture and has the state
 * evaluated again. Unload undoes the subscriptions and the loop.
 */
using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.LocalNotifications;
using Vesk.Utility;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI.StoreViews;

/// <summary>A free gift once a store day, drawn at random and handed out by the reward box.</summary>
public sealed class DailyGiftStoreGridPanelItem : BaseStoreGridPanelItem
{
    private const float HighlightDelay = 0.75f;
    /// <summary>
    /// The loop's callback takes no time of its own, so this interval is the whole period: the
    /// effect starts every 3 seconds and the bump follows it by 0.75.
    /// </summary>
    private const float HighlightInterval = 3;

    [Authored] private readonly Transform _giftImageTransform = null!;
    [Authored] private readonly StateHandler _claimAvailableState = null!;
    [Authored] private readonly StateHandler _claimNotAvailableState = null!;
    [Authored] private readonly SdfText _descriptionText = null!;
    [Authored] private readonly LocalizedString _nextGiftInKey = new("");
    [Authored] private readonly ParticleSystem? _shineVfx;
    [Authored] private readonly Curve _highlightCurve = Curve.Constant(1);
    [Authored] private readonly float _highlightDuration;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration;
    [Authored] private readonly ParticleSystem? _collectVfx;

    private Tween? _scaleTween;
    private Sequence? _highlightSequence;

    // The store replaces its countdown at every reset, so the one followed is kept to be let go of.
    private Timer? _followedTimer;

    /// <summary>Plays while the gift can be claimed, and each new state starts it afresh.</summary>
    internal Sequence? HighlightLoop => _highlightSequence is { IsActive: true } loop ? loop : null;

    public override GameTask SetData(
        StoreCategory category, StoreSlotConfig slotConfig, float topSafeZoneHeight, float bottomSafeZoneHeight)
    {
        // Subscribed before the base setup begins, so a reset that arrives while that setup is
        // still running is heard.
        Store.StoreResetCompleted += OnOwnStoreResetCompleted;
        return base.SetData(category, slotConfig, topSafeZoneHeight, bottomSafeZoneHeight);
    }

    public override void Unload()
    {
        FollowRefreshTimer(null);
        Store.StoreResetCompleted -= OnOwnStoreResetCompleted;
        StopHighlight();
        base.Unload();
    }

    protected override void SetFreeState()
    {
        base.SetFreeState();
        // The old timer is let go of in both cases: a claimable gift follows none, and a waiting
        // one then takes the store's current timer.
        FollowRefreshTimer(null);
        if (Store.CanClaimFree(SlotConfig, Category))
        {
            _claimAvailableState.ApplyInstantly();
            StartHighlight();
        }
        else
        {
            FollowRefreshTimer(Store.RefreshTimer);
            _claimNotAvailableState.ApplyInstantly();
            StopHighlight();
            // Writes the remaining time at once, so the text does not stay stale until the first
            // tick.
            OnTimerTicked(Store.RefreshTimer.CurrentTime);
        }
    }

    protected override async GameTask OnPurchased()
    {
        await base.OnPurchased();
        // Evaluated after the base purchase has finished, so that the claim just made is taken
        // into account.
        UpdateBuyButtonState();
        PlayScaleAnimation(_scaleCurve, _scaleDuration);
        _collectVfx?.Play();

        // In the frame in which the gift is counted, so that a game that ends now pays it at the next start.
        var config = Config.DailyGiftConfig;
        // No wallet is touched here: the drawn resources, whether they can be doubled and their
        // source all go to the box.
        var box = RewardMessageBox.Open(new RewardMessageBox.Data(config.CanBeDoubled, DrawGift(config), Source.StoreDailyGift));
        await box.WaitForShowComplete();
        // Not awaited, so the purchase ends when the box has been shown and does not wait for the
        // player to close it.
        AskForNotificationsAfter(box).Forget();
    }

    /// <summary>Each part of the gift, with an amount from its least to its most, both included.</summary>
    internal static ResourceAdjustment[] DrawGift(DailyGiftConfig config) =>
    [
        .. config.ResourceConfigs.Select(part =>
            new ResourceAdjustment(part.ResourceType, Chance.Range(part.MinAmount, part.MaxAmount + 1))),
    ];

    private static async GameTask AskForNotificationsAfter(IContext box)
    {
        await box.WaitForCloseComplete();
        var notifications = Services.Require<LocalNotificationsService>();
        if (notifications.CanShowPermissionRequest)
            await notifications.ShowPermissionRequest(LocalNotificationType.DailyGiftAvailable);
    }

    private void StartHighlight()
    {
        // Each entry into the claimable state restarts the loop, and without this kill two loops
        // would run side by side.
        _highlightSequence?.Kill();
        _highlightSequence = new Sequence()
            .AppendCallback(() =>
            {
                _shineVfx?.Play();
                PlayScaleAnimation(_highlightCurve, _highlightDuration, HighlightDelay);
            })
            .AppendInterval(HighlightInterval)
            .SetLoops(Tween.Endless)
            .SetupLink(SceneObject);
    }

    private void StopHighlight()
    {
        SetIdleEffect(false);
        _shineVfx?.Stop();
        // Ends the loop only; a bump it has already started is a separate tween and can still
        // play.
        _highlightSequence?.Kill();
        _highlightSequence = null;
    }

    private void FollowRefreshTimer(Timer? timer)
    {
        // The handler is removed before the field changes, so passing the same timer again leaves
        // one subscription, and passing null only unsubscribes.
        _followedTimer?.Ticked -= OnTimerTicked;
        _followedTimer = timer;
        _followedTimer?.Ticked += OnTimerTicked;
    }

    /// <summary>
    /// The localized text is a format pattern whose argument 0 is the remaining time.
    /// </summary>
    private void OnTimerTicked(TimeSpan remaining) => _descriptionText.Text =
        string.Format(System.Globalization.CultureInfo.InvariantCulture, _nextGiftInKey.Get(),
            DateTimeConverter.ToStringAdvancedTimeFormat(remaining.TotalSeconds, " "));

    private void OnOwnStoreResetCompleted()
    {
        PlayScaleAnimation(_scaleCurve, _scaleDuration);
        UpdateBuyButtonState();
    }

    /// <summary>
    /// Highlight, claim and reset bumps share one tween, so the latest replaces the others.
    /// </summary>
    private void PlayScaleAnimation(Curve curve, float duration, float delay = 0) =>
        _scaleTween = Bump.Play(_scaleTween, _giftImageTransform, curve, duration, delay);
}

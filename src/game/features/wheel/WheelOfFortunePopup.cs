using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.LocalNotifications;
using Vesk.Utility;
using static Vesk.Analytics.UI;

namespace Vesk.UI;

/// <summary>
/// The wheel of fortune: a free spin a day, and more for wheel coins. The wheel's data picks and charges; this shows
/// the turn, flies the sector won to the top bar and pays it.
/// </summary>
public sealed class WheelOfFortunePopup : Popup
{
    private const ResourceType Coin = ResourceType.WheelOfFortuneCoin;
    private const float SpinSeconds = 3;
    private const float IdleTurnSeconds = 60;
    private const float FullTurns = 1800;
    private const float MinTickInterval = 0.05f;

    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _declineButton = null!;
    [Authored] private readonly Button _infoButton = null!;
    [Authored] private readonly SceneObject _infoBlock = null!;

    /// <summary>While the rules are shown, nothing else takes the pointer.</summary>
    [Authored] private readonly Button _infoBlockButton = null!;

    [Authored] private readonly Transform _rotationContainer = null!;

    /// <summary>Clockwise from the pointer: sector i shows section i of the wheel's data.</summary>
    [Authored] private readonly BaseRewardResourceView[] _rewardViews = [];

    [Authored] private readonly SdfText _timerText = null!;
    [Authored] private readonly Button _spinButton = null!;
    [Authored] private readonly SdfText _spinButtonText = null!;
    [Authored] private readonly Transform _spinButtonContainer = null!;
    [Authored] private readonly WheelOfFortuneEffects _effects = null!;
    [Authored] private readonly Curve _spinEase = Curve.Of(Ease.OutCubic);

    /// <summary>Each time a sector passes the pointer.</summary>
    [Authored] private readonly AssetReference? _tickSound;

    private Timer? _timer;
    private Tween? _idleRotation;
    private bool _isSpinning;
    private bool _isInfoShown;

    /// <summary>The reward of the spin under way, until it is paid.</summary>
    private int _heldAs;

    /// <summary>Whether the wheel is turning, or paying what it stopped at.</summary>
    public bool IsSpinning => _isSpinning;

    /// <summary>What turns, with the sectors on it.</summary>
    public Transform RotationContainer => _rotationContainer;

    /// <summary>The sectors in wheel order.</summary>
    public IReadOnlyList<BaseRewardResourceView> RewardViews => _rewardViews;

    private static WheelOfFortune Wheel => Service.Data.WheelOfFortune;

    private static Data.Resources Wallet => Service.Data.Resources;

    private static int Layer => LayerManager.Popup;

    private bool IsNeedButtonTextUpdate => GetActualButtonText() != _spinButtonText.Text;

    /// <summary>The bar that the popup shows, also when a box over it closes.</summary>
    public static void ShowTopBar() =>
        TopBarPanel.Show(Layer, new TopBarContext(), ResourceType.Bucks, ResourceType.Gems, Coin);

    public override GameTask OnCreate()
    {
        _closeButton.Click += OnCloseButtonClicked;
        _declineButton.Click += OnDeclineButtonClicked;
        _infoButton.Click += OnInfoButtonClicked;
        _spinButton.Click += OnSpinButtonClicked;
        return GameTask.Completed;
    }

    public override GameTask Preload()
    {
        CloseInfo();
        _infoBlock.SetActive(false);

        // Uncovered during a spin, the sectors still show what it is paying.
        return _isSpinning ? GameTask.Completed : UpdateRewards(isAnimate: false);
    }

    public GameTask UpdateRewards(bool isAnimate)
    {
        var rewards = Wheel.CurrentRewards;
        var filling = new List<GameTask>();
        for (var i = 0; i < rewards.Count && i < _rewardViews.Length; i++)
        {
            var adjustment = new ResourceAdjustment(rewards[i].ResourceType, rewards[i].Amount);
            var view = _rewardViews[i];
            filling.Add(isAnimate ? view.UpdateData(adjustment, outlined: true) : view.SetData(adjustment, true));
        }

        return GameTask.WhenAll(filling);
    }

    public void RunTimer()
    {
        StopTimer();
        var timeLeft = Wheel.NextRefreshTime - Services.Require<TimeService>().Now;
        _timer = new Timer(timeLeft > TimeSpan.Zero ? timeLeft : TimeSpan.Zero);
        _timer.Ticked += OnTimerTicked;
        _timer.Elapsed += OnTimerElapsed;
        _timer.Start();
        OnTimerTicked(timeLeft);
    }

    public void UpdateSpinButton() => _spinButtonText.Text = GetActualButtonText();

    public string GetActualButtonText()
    {
        if (Wheel.FreeSpinsLeft > 0)
            return Texts.Get("WheelOfFortunePopup/FreeSpin");

        var cost = Wheel.SpinCost;
        var key = Wallet.IsEnough(Coin, cost)
            ? "WheelOfFortunePopup/SpinEnoughResources"
            : "WheelOfFortunePopup/SpinNotEnoughResources";
        return Texts.Get(key, Coin, cost);
    }

    /// <summary>A slow turn, one round a minute, for as long as nothing spins the wheel.</summary>
    public Tween PlayIdleRotation() =>
        _rotationContainer.TweenLocalRotate(new Vector3(0, 0, -360), IdleTurnSeconds, RotateMode.LocalAxisAdd)
            .SetLoops(Tween.Endless).SetTarget(SceneObject);

    public async GameTask PlayChangeButtonAnimation()
    {
        await _spinButtonContainer.TweenScaleXY(0, 0.5f).SetEase(Ease.InBack).SetTarget(SceneObject);
        UpdateSpinButton();
        await _spinButtonContainer.TweenScaleXY(1, 0.5f).SetEase(Ease.OutBack).SetTarget(SceneObject);
    }

    protected override GameTask OnOpenStart()
    {
        Wallet.SubscribeOnChange(Coin, OnResourceChanged);
        ShowTopBar();
        RunTimer();
        UpdateSpinButton();
        _effects.PlayIdleAnimation();
        _idleRotation?.Kill();
        _idleRotation = PlayIdleRotation();
        return GameTask.Completed;
    }

    protected override GameTask OnCloseComplete()
    {
        Leave();
        RestoreTopBarBeneath();
        return base.OnCloseComplete();
    }

    protected override void OnRemove()
    {
        Leave();
        base.OnRemove();
    }

    private static void RestoreTopBarBeneath()
    {
        if (PageManager.IsTop<MainPage>() && PopupManager.IsStackEmpty)
            MainPage.ShowTopBar();
        else
            TopBarPanel.Hide();
    }

    // However the popup goes, a reward that was won is paid.
    private void Leave()
    {
        Wallet.UnsubscribeOnChange(Coin, OnResourceChanged);
        StopTimer();
        CloseInfo();
        PayWon();
    }

    private void PayWon()
    {
        if (_heldAs == 0)
            return;
        var heldAs = _heldAs;
        _heldAs = 0;
        Service.Data.UnclaimedRewards.Pay(heldAs);
    }

    private void StopTimer()
    {
        if (_timer is not { } timer)
            return;
        timer.Ticked -= OnTimerTicked;
        timer.Elapsed -= OnTimerElapsed;
        timer.Stop();
        _timer = null;
    }

    private void OnCloseButtonClicked() => CloseByButton();

    private void OnDeclineButtonClicked() => CloseByButton();

    private static void CloseByButton()
    {
        if (PageManager.IsTop<CoreGamePage>())
            TopBarPanel.Hide();
        PopupManager.CloseLast();
    }

    private void OnInfoButtonClicked()
    {
        if (_isInfoShown)
            return;
        _isInfoShown = true;
        _infoBlock.SetActive(true);
        InputManager.SetFilter(_infoBlockButton);
        InputManager.BeforeProcessingEvents.Detected += OnInputWhileInfoShown;
    }

    // Only a press or a release counts: moving the mouse over the rules leaves them open.
    private void OnInputWhileInfoShown(in RawInputData input) => CloseInfo();

    private void CloseInfo()
    {
        if (!_isInfoShown)
            return;
        _isInfoShown = false;
        InputManager.UnSetFilter(_infoBlockButton);
        InputManager.BeforeProcessingEvents.Detected -= OnInputWhileInfoShown;
        _infoBlock.SetActive(false);
    }

    private void OnSpinButtonClicked() => Spin().Forget();

    private async GameTask Spin()
    {
        using var blocker = new BlockerScope(Layer);
        var wheel = Wheel;
        if (_isSpinning)
            return;

        if (wheel.FreeSpinsLeft < 1 && !Wallet.IsEnough(Coin, wheel.SpinCost))
        {
            await Redirect.To(RedirectType.StoreCategory, nameof(ResourceType.WheelOfFortuneCoin));
            Service.Analytics.UI.StoreOpened(StoreOpenSource.WheelOfFortuneSpinInsufficientFunds);
            return;
        }

        _isSpinning = true;
        try
        {
            _idleRotation?.Kill();
            await GameTask.Delay(0.1f);
            _effects.PlaySpinAnimation(SpinSeconds);
            var spin = wheel.SpinAndHold();
            _heldAs = spin.HeldAs;
            await TurnTo(spin.Index);
            await _effects.PlayRewardAnimation();
            _effects.PlayIdleAnimation();

            // The sector still shows what was won: the wheel's new sections come only after the flight.
            await ResourcesCollector.Collect(_rewardViews[spin.Index], outlined: true, callback: null, Layer);
            PayWon();
            if (IsNeedButtonTextUpdate)
                PlayChangeButtonAnimation().Forget();
            await UpdateRewards(isAnimate: true);
            _idleRotation = PlayIdleRotation();
        }
        finally
        {
            _isSpinning = false;
        }

        var notifications = Services.Require<LocalNotificationsService>();
        if (notifications.CanShowPermissionRequest)
            notifications.ShowPermissionRequest(LocalNotificationType.WheelOfFortuneAvailable).Forget();
    }

    // Five turns backwards onto the sector. The quaternion's z is added as it is, a fraction of a degree.
    private GameTask TurnTo(int index)
    {
        var sector = 360f / _rewardViews.Length;
        var target = _rotationContainer.Rotation.Z + (sector * index) - FullTurns;
        var lastSector = SectorUnderPointer(sector);
        var lastTick = double.NegativeInfinity;
        return _rotationContainer.TweenLocalRotate(new Vector3(0, 0, target), SpinSeconds, RotateMode.FastBeyond360)
            .SetEase(_spinEase).SetTarget(SceneObject)
            .OnUpdate(() =>
            {
                var current = SectorUnderPointer(sector);
                var now = Time.RealElapsed;
                if (current == lastSector || now - lastTick < MinTickInterval)
                    return;
                (lastSector, lastTick) = (current, now);
                SoundManager.PlayRemoteSoundIfNotEmpty(_tickSound);
            })
            .ToTask();
    }

    private int SectorUnderPointer(float sector) =>
        (int)MathF.Floor((_rotationContainer.LocalEulerAngles.Z + (sector / 2)) / sector);

    private void OnResourceChanged(ResourceType type, int before, int after) => UpdateSpinButton();

    private void OnTimerTicked(TimeSpan timeLeft) =>
        _timerText.Text = DateTimeConverter.ToStringAdvancedTimeFormat(timeLeft.TotalSeconds, " ");

    private void OnTimerElapsed() => RefreshAfterReset().Forget();

    private async GameTask RefreshAfterReset()
    {
        using var blocker = new BlockerScope(Layer);

        // The wheel's data refreshes at the same moment; a spin under way pays what it won first.
        await GameTask.Delay(1);
        await GameTask.WaitUntil(() => !_isSpinning);
        if (!SceneObject.IsAlive())
            return;

        if (!IsShowing(Wheel.CurrentRewards))
            await UpdateRewards(isAnimate: true);
        RunTimer();
        if (IsNeedButtonTextUpdate)
            await PlayChangeButtonAnimation();
    }

    private bool IsShowing(IReadOnlyList<WheelOfFortuneRewardData> rewards) =>
        rewards.Count == _rewardViews.Length && rewards.Select((reward, i) => (reward, view: _rewardViews[i]))
            .All(pair => pair.reward.ResourceType == pair.view.ResourceType && pair.reward.Amount == pair.view.Quantity);
}

using System;
using System.Collections.Generic;
using System.Globalization;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// The piggy bank: how full it is while it fills, and once full, the button that breaks it open and pays what it
/// holds. It closes by itself when the event ends, unless the bank is being opened.
/// </summary>
public sealed class PiggyBankPopup : Popup
{
    private const float ShineInterval = 0.5f;
    private const float FlightPause = 0.15f;

    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _declineButton = null!;
    [Authored] private readonly Button _infoButton = null!;
    [Authored] private readonly Button _openButton = null!;
    [Authored] private readonly Transform _rewardsContainer = null!;
    [Authored] private readonly ShinyRewardResourceViewNew _rewardPrefab = null!;
    [Authored] private readonly StateHandler _inProgressState = null!;
    [Authored] private readonly StateHandler _completedState = null!;
    [Authored] private readonly SdfText _timerText = null!;
    [Authored] private readonly ProgressBar _progressBar = null!;
    [Authored] private readonly SdfText _progressText = null!;
    [Authored] private readonly PiggyBankAnimation _piggyBankAnimation = null!;
    [Authored] private readonly AssetReference? _openSound;

    private readonly List<ShinyRewardResourceViewNew> _rewardViews = [];
    private Timer? _timer;
    private Sequence? _shinesSequence;
    private bool _isOpening;
    private bool _isOver;

    private static PiggyBank Bank => Service.Data.PiggyBank;

    private static IReadOnlyList<ResourceAdjustment> Rewards => Service.Configs.Require<PiggyBankConfig>().Rewards;

    private static int Layer => LayerManager.Popup;

    public override GameTask OnCreate()
    {
        _closeButton.Click += OnCloseButtonClicked;
        _declineButton.Click += OnDeclineButtonClicked;
        _infoButton.Click += OnInfoButtonClicked;
        _openButton.Click += () => OpenBank().Forget();
        return GameTask.Completed;
    }

    // Also when the popup is uncovered, which must not add a second set of cells.
    public override async GameTask Preload()
    {
        if (_rewardViews.Count > 0)
            return;

        var filling = new List<GameTask>();
        foreach (var adjustment in Rewards)
        {
            var cell = SceneObject.Instantiate(_rewardPrefab.SceneObject, _rewardsContainer)
                .RequireComponent<ShinyRewardResourceViewNew>();
            _rewardViews.Add(cell);
            cell.SceneObject.SetLayer(SceneObject.Layer).SetActive(true);
            cell.Transform.SetLocalPosition(z: 0);
            filling.Add(cell.SetData(adjustment, outlined: true));
        }

        LayoutGroup.Rebuild(_rewardsContainer);
        await GameTask.WhenAll(filling);
    }

    public void OnTimerTicked(TimeSpan timeLeft) => _timerText.Text = Texts.Get(
        "PiggyBankPopup/TimerText", DateTimeConverter.ToStringAdvancedTimeFormat(timeLeft.TotalSeconds, " "));

    public void OnTimerElapsed()
    {
        StopTimer();
        if (_isOpening || !PopupManager.IsInStack(this))
            return;

        // Covered by another popup, or about to be, it closes as soon as it is shown again.
        if (PopupManager.IsTop<PiggyBankPopup>() && !PopupManager.IsInTransition)
            PopupManager.CloseLast();
        else
            _isOver = true;
    }

    public void OnCloseButtonClicked() => PopupManager.CloseLast();

    public void OnDeclineButtonClicked() => PopupManager.CloseLast();

    public void OnInfoButtonClicked() => MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(
        new GameTipsMessageBox.Data { TipsType = GameTipsType.PiggyBank });

    protected override GameTask OnOpenStart()
    {
        (_isOpening, _isOver) = (false, false);
        Bank.OnPopupSeen();

        // The model's test of a full bank, so that the popup offers the opening exactly when it would pay.
        if (!Bank.CanPurchase)
        {
            _inProgressState.ApplyInstantly();
            var progress = Math.Clamp(Bank.Progress, 0, 0.99f);
            _progressBar.Value = progress;
            _progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0:f0}%", progress * 100);
            _piggyBankAnimation.PlayEmptyIdle();
            _shinesSequence?.Kill();
        }
        else
        {
            _completedState.ApplyInstantly();
            _piggyBankAnimation.PlayFullIdle();
            _shinesSequence?.Kill();
            _shinesSequence = new Sequence();
            foreach (var cell in _rewardViews)
                _ = _shinesSequence.Append(cell.PlayShine()).AppendInterval(ShineInterval);
            _ = _shinesSequence.SetLoops(Tween.Endless).SetTarget(this).SetupLink(SceneObject);
        }

        var timeLeft = Bank.StartTime + Bank.Duration - Services.Require<TimeService>().Now;
        StopTimer();
        _timer = new Timer(timeLeft < TimeSpan.Zero ? TimeSpan.Zero : timeLeft);
        _timer.Ticked += OnTimerTicked;
        _timer.Elapsed += OnTimerElapsed;
        _timer.Start();
        OnTimerTicked(_timer.CurrentTime);
        return GameTask.Completed;
    }

    protected override GameTask OnShowStart()
    {
        TopBarPanel.Show(Layer, TopBarContext.CountersOnly);
        return base.OnShowStart();
    }

    protected override GameTask OnShowComplete()
    {
        if (_isOver)
            PopupManager.CloseLast();
        return base.OnShowComplete();
    }

    protected override GameTask OnHideStart()
    {
        RestoreTopBarBeneath();
        return base.OnHideStart();
    }

    protected override GameTask OnCloseComplete()
    {
        TearDown();
        return base.OnCloseComplete();
    }

    protected override void OnRemove()
    {
        TearDown();
        base.OnRemove();
    }

    private async GameTask OpenBank()
    {
        if (_isOpening || !Bank.CanPurchase)
            return;

        using var blocker = new BlockerScope(Layer);
        _isOpening = true;

        // The event may end while the bank pays; the popup closes when the opening is done.
        StopTimer();
        _shinesSequence?.Kill();
        foreach (var cell in _rewardViews)
            cell.HideShine();

        if (!Bank.OnPurchased())
            return;

        SoundManager.PlayRemoteSoundIfNotEmpty(_openSound);
        await _piggyBankAnimation.PlayClaimAnimation();
        await GameTask.Delay(FlightPause);
        // On the popup's own layer, where its top bar is, so that the counters stay there when it closes.
        await ResourcesCollector.Collect(_rewardViews, outlined: true, callback: null, Layer);
        await GameTask.Delay(FlightPause);
        if (SceneObject.IsAlive() && PopupManager.IsInStack(this) && PopupManager.IsTop<PiggyBankPopup>())
            await PopupManager.CloseLastAsync();
    }

    // Whichever way it closes or is covered. A popup beneath shows its own again as it is uncovered.
    private static void RestoreTopBarBeneath()
    {
        if (PageManager.IsTop<MainPage>())
            MainPage.ShowTopBar();
        else
            TopBarPanel.Hide();
    }

    private void StopTimer()
    {
        if (_timer is null)
            return;

        _timer.Ticked -= OnTimerTicked;
        _timer.Elapsed -= OnTimerElapsed;
        _timer.Stop();
        _timer = null;
    }

    private void TearDown()
    {
        StopTimer();
        _shinesSequence?.Kill();
        _shinesSequence = null;
        foreach (var cell in _rewardViews)
            cell.SceneObject.Destroy();
        _rewardViews.Clear();
        _isOpening = false;
    }
}

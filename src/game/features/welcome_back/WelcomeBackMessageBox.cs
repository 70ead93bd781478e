/*
 * Builds one cell per reward, runs a looping shine over the cells and flies them to the counters
 * on a claim. Preload makes the cells once per opening, OnShowComplete starts the shine and
 * connects the button, and OnHideStart disconnects it. TearDown, reached from both OnCloseComplete
 * and OnRemove, destroys the cells and releases their template. The flags link these steps:
 * _isBuilt prevents a second build, _isLoaded tells whether there is a template to unload, and
 * _isClaiming lets only one claim through.
 */
using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// Greets a player who has been away and shows the gifts of the absence. They are in the wallet already
/// (<see cref="Vesk.Data.WelcomeBack.OnRewardCollected"/> credits them as it records them), so the claim only flies them
/// to their counters, and closing the box any other way loses nothing.
/// </summary>
public sealed class WelcomeBackMessageBox : Message, IDataReceiver<WelcomeBackMessageBox.Data>
{
    private const float ShineInterval = 0.5f;
    private const float ShrinkDuration = 0.2f;

    [Authored] private readonly Button _claimButton = null!;
    [Authored] private readonly Transform _gridRewardsContainer = null!;
    [Authored] private readonly AssetReference _rewardItemReference = null!;
    [Authored] private readonly Skeleton? _headerAnimation;
    [Authored] private readonly FadeGroup? _vfxFadeGroup;
    [Authored] private readonly FadeGroup? _vfxImagesFadeGroup;
    [Authored] private readonly AssetReference? _showSound;
    [Authored] private readonly AssetReference? _claimSound;

    private readonly List<ShinyRewardResourceViewNew> _items = [];
    private Data _data;
    private Sequence? _shinesSequence;
    private bool _isLoaded;
    private bool _isBuilt;
    private bool _isClaiming;

    private static int Layer => LayerManager.MessageBox;

    public void SetData(Data data) => _data = data;

    // Also when the box is uncovered: the cells of this opening stay as they are.
    public override async GameTask Preload()
    {
        if (_isBuilt)
            return;

        // Set before the await, so that a second Preload during the load returns at once and adds
        // no second set of cells.
        _isBuilt = true;
        await Service.Load.Preload(_rewardItemReference);
        _isLoaded = true;
        _gridRewardsContainer.SetLocalScaleXY(1);

        // Gathered instead of awaited in the loop: the cells fill side by side, and the layout is
        // rebuilt before the wait for them.
        var filling = new List<GameTask>();
        // Rewards is null in a default Data, as the record is a struct; the box then has no cells.
        foreach (var reward in _data.Rewards ?? [])
        {
            var cell = Service.Load.Instantiate<ShinyRewardResourceViewNew>(_rewardItemReference)
                ?? throw new InvalidOperationException($"'{_rewardItemReference}' is no reward cell.");
            cell.SceneObject.SetLayer(SceneObject.Layer);
            cell.SetupToParent(_gridRewardsContainer);
            _items.Add(cell);
            filling.Add(cell.SetData(reward, outlined: true));
        }

        LayoutGroup.Rebuild(_gridRewardsContainer);
        await GameTask.WhenAll(filling);
    }

    protected override GameTask OnOpenStart()
    {
        _isClaiming = false;
        _vfxFadeGroup?.SetAlpha(1);
        _vfxImagesFadeGroup?.SetAlpha(1);
        SoundManager.PlayRemoteSoundIfNotEmpty(_showSound);
        // An animation the skeleton lacks is skipped; idle is queued so that it loops once appear
        // has ended.
        if (_headerAnimation is { } header && header.HasAnimation("appear"))
        {
            header.Play("appear");
            if (header.HasAnimation("idle"))
                header.Queue("idle", loop: true);
        }

        return base.OnOpenStart();
    }

    protected override GameTask OnShowComplete()
    {
        // A second show without a close in between would otherwise leave two loops running.
        _shinesSequence?.Kill();
        _shinesSequence = new Sequence();
        // One cell shines after another, with the pause also after the last, before the loop
        // begins again.
        foreach (var item in _items)
            _ = _shinesSequence.Append(item.PlayShine()).AppendInterval(ShineInterval);
        _ = _shinesSequence.SetLoops(Tween.Endless).SetTarget(this).SetupLink(SceneObject);

        // Removing first keeps a single subscription however often this runs; removing a handler
        // that is not there does nothing.
        _claimButton.Click -= OnClaimButtonClicked;
        _claimButton.Click += OnClaimButtonClicked;
        return base.OnShowComplete();
    }

    protected override GameTask OnHideStart()
    {
        _claimButton.Click -= OnClaimButtonClicked;
        return base.OnHideStart();
    }

    protected override GameTask PlayCloseAnimation()
    {
        if (_headerAnimation is { } header && header.HasAnimation("disappear"))
            header.Play("disappear").TimeScale = 1.5f;
        _ = _vfxFadeGroup?.Fade(0, 0.15f).SetupLink(SceneObject);
        _ = _vfxImagesFadeGroup?.Fade(0, 0.15f).SetupLink(SceneObject);
        return base.PlayCloseAnimation();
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

    private void OnClaimButtonClicked() => Claim().Forget();

    private async GameTask Claim()
    {
        // Further taps are ignored while the cells fly; the flag falls at the next opening or in
        // TearDown.
        if (_isClaiming)
            return;

        _isClaiming = true;
        _shinesSequence?.Kill();
        foreach (var item in _items)
        {
            // Killing the sequence may leave a shine halfway across its cell, so each one is
            // hidden.
            item.HideShine();
            _ = item.Transform.TweenScaleXY(0, ShrinkDuration).SetEase(Ease.InBack).SetupLink(item.SceneObject);
        }

        // Lasts to the end of the method, so it covers both the flight and the close.
        using var blocker = new BlockerScope(Layer);
        SoundManager.PlayRemoteSoundIfNotEmpty(_claimSound);
        await ResourcesCollector.Collect(_items, outlined: true, callback: null, Layer);

        // Closed meanwhile, what is on top now is another box.
        if (SceneObject.IsAlive() && MessageManager.IsInStack(this) && MessageManager.IsTop<WelcomeBackMessageBox>())
            MessageManager.CloseLast();
    }

    /// <summary>
    /// May run twice for one box, on the close and again on removal: with the list cleared and the
    /// flags down, the second run destroys and unloads nothing.
    /// </summary>
    private void TearDown()
    {
        // Reaches the shine sequence too, as its target is this box.
        Tween.KillAll(this);
        _shinesSequence = null;
        foreach (var item in _items)
            item.SceneObject.Destroy();
        _items.Clear();
        if (_isLoaded)
            Service.Load.Unload(_rewardItemReference);
        (_isLoaded, _isBuilt, _isClaiming) = (false, false, false);
    }

    /// <param name="Rewards">In display order.</param>
    public readonly record struct Data(IReadOnlyList<ResourceAdjustment> Rewards);
}

/*
 * Runs one pickup on the board from its arrival to its end. SetData must come first: it shows the
 * pickup at once, or leaves it transparent with its Box off until its trigger fires. A tap then
 * leads to a flight and a credit here, or to the popup, which credits the reward itself and calls
 * back through Paid. Unless the level is unloaded meanwhile, either way ends in Collected or
 * Disappeared, on which CurrencyObjectsSpawnerSubService unloads and destroys the object.
 */
using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>A reward that lies on the board. A free one is taken with a tap; any other is offered in a popup.</summary>
public sealed class CurrencyObject : Element, IClickable, IRewardCollectable
{
    private const float FadeDuration = 0.3f;

    [Authored] private Transform _movableCollectTransform = null!;
    [Authored] private FadeGroup _fadeGroup = null!;
    [Authored] private Image _image = null!;
    [Authored] private Vector2 _rewardIconSize;
    [Authored] private AssetReference? _tapSound;

    /// <summary>
    /// Set by SetData; ResourceType, Quantity and OnClick read through it, so none of them may be
    /// used earlier.
    /// </summary>
    private LevelCurrencyObjectMetaConfig _metaConfig = null!;
    private bool _isUnloaded;

    /// <summary>Raised in the step that credits the reward.</summary>
    public event Action<CurrencyObject>? Collected;

    /// <summary>The player turned the offer down.</summary>
    public event Action<CurrencyObject>? Disappeared;

    /// <summary>
    /// Raised on each update of the trigger, and once more as it fires, before it is unloaded, so
    /// that a listener can still read its last state.
    /// </summary>
    public event Action<CurrencyObject>? TriggerUpdated;

    /// <summary>What a pickup that is not there from the start waits for.</summary>
    public BaseItemSpawnerTrigger? Trigger { get; private set; }

    public long UniqueID { get; private set; }

    public IGameController GameController { get; private set; } = null!;

    public ResourceType ResourceType => _metaConfig.Reward.Resource;

    public int Quantity => _metaConfig.Reward.Amount;

    public Vector2 IconSize => _rewardIconSize;

    public Transform StartRewardTransform => _movableCollectTransform;

    public void SetData(
        LevelCurrencyObjectConfig config,
        LevelCurrencyObjectMetaConfig metaConfig,
        IGameController gameController,
        long uniqueId,
        CurrencyObjectSaveData? data)
    {
        (_metaConfig, GameController, UniqueID) = (metaConfig, gameController, uniqueId);
        SoundManager.PreloadRemoteSoundIfNotEmpty(_tapSound);
        if (!config.EnabledInitially)
        {
            Trigger = ItemSpawnerTriggersFactory.GetSpawnerTrigger(
                gameController, config.SpawnTriggerConfig, ArrivalStage.ObjectTriggers);
            Trigger.Restore(data?.TriggersData);
            // Nothing is subscribed yet, so a trigger that is met while restoring or catching up
            // is noticed through IsTriggered below, and the pickup appears at once instead of
            // fading in.
            Trigger.CatchUp();
        }

        var isShown = Trigger?.IsTriggered ?? true;
        _fadeGroup.SetAlpha(isShown ? 1 : 0);
        Box.Enabled = isShown;
        // A pickup enabled initially has no trigger and counts as shown, so only an unmet trigger
        // gets past this point.
        if (isShown || Trigger is null)
        {
            DetachFromTrigger();
            return;
        }

        Trigger.Updated += OnTriggerUpdated;
        Trigger.Invoked += OnTriggerInvoked;
    }

    public void OnClick()
    {
        if (Service.Data.Settings.VibrationEnabled)
            Vibrator.Haptic(HapticType.MediumImpact);
        if (_tapSound is not null)
            SoundManager.PlayRemoteSound(_tapSound);
        (_metaConfig.IsFree ? CollectFree() : CollectThroughPopup()).Forget();
    }

    public Tween? OnCollectAnimationStarted(int layer) => null;

    public void Unload()
    {
        DetachFromTrigger();
        (Trigger, _isUnloaded) = (null, true);
    }

    private void OnTriggerUpdated() => Log.Raise(TriggerUpdated, this);

    private void OnTriggerInvoked()
    {
        OnTriggerUpdated();
        DetachFromTrigger();
        FadeTo(isShown: true);
    }

    /// <summary>
    /// May run twice for one pickup, first when the trigger fires and again on Unload; removing a
    /// handler that is already gone does nothing.
    /// </summary>
    private void DetachFromTrigger()
    {
        if (Trigger is null)
            return;
        Trigger.Unload();
        Trigger.Updated -= OnTriggerUpdated;
        Trigger.Invoked -= OnTriggerInvoked;
    }

    /// <summary>
    /// Box changes only when the fade ends, so a pickup that is fading in keeps it off for the
    /// whole 0.3 seconds.
    /// </summary>
    private void FadeTo(bool isShown) => _fadeGroup.Fade(isShown ? 1 : 0, FadeDuration)
        .OnComplete(() => Box.Enabled = isShown)
        .SetTarget(SceneObject);

    private async GameTask CollectFree()
    {
        using var blocker = new BlockerScope(LevelLayers.Interface);
        TopBarPanel.Show(LevelLayers.Interface, new TopBarContext(), TopBarPivot.TopCenter);

        // The flight starts from a transform seen by the interface camera, so the picture's place
        // is carried over through screen coordinates; copying the world position would be right
        // only if both cameras saw it alike.
        var onScreen = CameraUtility.RequireCamera(SceneObject.Layer).WorldToScreenPoint(_image.Position);
        _movableCollectTransform.Position =
            CameraUtility.RequireCamera(LevelLayers.Interface).ScreenToWorldPoint(onScreen).WithZ(Position.Z);
        FadeTo(isShown: false);
        await ResourcesCollector.Collect(this, outlined: false, callback: null, LevelLayers.Interface);

        // With its level gone, nothing could record the pickup, and the top bar is another page's.
        if (_isUnloaded)
            return;

        // Taken and paid in one change, so that a kill between the two files neither loses the reward nor pays twice.
        using (Storage.Together())
        {
            Service.Data.Resources.Adjust(_metaConfig.Reward, Analytics.Resources.Source.GameplayCurrencyCollect);
            // The spawner destroys this object in answer, so nothing after it may rely on the
            // pickup's own state.
            Log.Raise(Collected, this);
        }

        TopBarPanel.Hide();
    }

    private async GameTask CollectThroughPopup()
    {
        using var blocker = new BlockerScope(LevelLayers.Interface);
        var data = new CollectCurrencyObjectPopup.Data
        {
            MetaConfig = _metaConfig,
            Paid = () => Log.Raise(Collected, this),
        };
        var isTaken = await PopupManager
            .OpenWithResult<CollectCurrencyObjectPopup, CollectCurrencyObjectPopup.Data, bool>(data)
            .WaitForResult();
        // A taken pickup has already raised Collected through Paid, and an unloaded one has no
        // level to tell, so only a refusal goes on to Disappeared.
        if (isTaken || _isUnloaded)
            return;
        _fadeGroup.SetAlpha(0);
        Log.Raise(Disappeared, this);
    }
}

/*
 * Shows one resource's amount and is the target that rewards fly to. SetupAsync binds it to a type
 * and sets the number at once; after that, ChangedAnimated events or AdjustAsync count it to a new
 * value. For a flight, Show can move it to another layer, and OnAllItemsFlightComplete takes it
 * back to the one in _lastLayer. The count, the icon's pop and the layer change each have a tween
 * field of their own.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The counter of one resource. It lags behind the wallet while a reward is on its way to it.</summary>
public sealed class ResourceIndicatorView : ListElement, IRewardTargetable
{
    private const float ReturnDelay = 0.5f;

    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amountText = null!;
    [Authored] private readonly SerializedDictionary<ResourceType, AssetReference> _collectSound = [];
    [Authored] private readonly Button _plusButton = null!;
    [Authored] private readonly StateHandler _showAnimation = null!;
    [Authored] private readonly StateHandler _hideAnimation = null!;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration;
    [Authored] private readonly ParticleSystem _collectVfx = null!;

    private Tween? _scaleTween;
    private Tween? _countTween;
    private Tween? _layerTween;
    private bool _initialized;
    private int _currentAmount;
    private int _lastLayer;

    public ResourceType Type { get; private set; }

    /// <summary>
    /// The value last given to Toggle, not the scene object's state, so it stays true while the
    /// whole bar is hidden.
    /// </summary>
    public bool IsActive { get; private set; }

    public Transform RewardsTargetTransform => _icon.Transform;

    public async GameTask SetupAsync(TopBarContext context, ResourceType type)
    {
        Type = type;
        // Setup runs again each time the bar is given resources; without the flag, one click would
        // then open the store several times.
        if (!_initialized)
        {
            Service.Data.Resources.ChangedAnimated += OnResourceChanged;
            _plusButton.Click += () => OnPlusButtonClicked().Forget();
            _initialized = true;
        }

        // What is left of an earlier flight would take it to a layer that the bar is no longer on.
        _layerTween?.Kill();
        // TopBarPanel sets the bar's layer before it sets up the counters, so this is already the
        // new one.
        _lastLayer = SceneObject.Layer;
        _showAnimation.ApplyInstantly();

        SetAmount(Service.Data.Resources.GetAmount(type));
        _plusButton.Collider?.Enabled = context.RedirectOnClick;
        _icon.Sprite = await type.LoadSprite(outlined: false);
    }

    public void Toggle(bool isActive)
    {
        SceneObject.SetActive(isActive);
        IsActive = isActive;
    }

    /// <summary>
    /// Counts on from the amount held here, not from the wallet: at 100, a reward of 5 runs from
    /// 100 to 105.
    /// </summary>
    public GameTask AdjustAsync(int rewardQuantity) =>
        SetAmountAnimated(_currentAmount, _currentAmount + rewardQuantity);

    /// <summary>
    /// Notes the present layer for the way back. If the layer is the same, nothing moves and
    /// OnAllItemsFlightComplete finds nothing to undo.
    /// </summary>
    public void Show(int layer)
    {
        _lastLayer = SceneObject.Layer;
        if (layer != _lastLayer)
            AppearOn(layer);
    }

    public void OnMoveRewardComplete()
    {
        _collectVfx.Play();
        // Ends a pop that is still running, or two tweens would write the icon's scale at once.
        _scaleTween?.Kill();
        _scaleTween = _scaleCurve.DoCurve(_scaleDuration, scale => _icon.ScaleLocal = new Vector3(scale)).SetLink(this);
    }

    public void OnFirstItemFlightComplete()
    {
    }

    public void OnItemFlightComplete() => SoundManager.PlayRemoteSoundIfNotEmpty(_collectSound.GetValueOrDefault(Type));

    public void OnAllItemsFlightComplete()
    {
        // Copied, because a Show during the delay overwrites _lastLayer before the counter has
        // gone home.
        var home = _lastLayer;
        if (home == SceneObject.Layer)
            return;

        _layerTween = Tween.DelayedCall(ReturnDelay, Leave).SetRealTime().SetLink(this);

        void Leave() => _layerTween = _hideAnimation.PlayApplyAnimation().OnComplete(() => AppearOn(home));
    }

    private void AppearOn(int layer)
    {
        _layerTween = _showAnimation.PlayApplyAnimation();
        SceneObject.SetLayer(layer);
    }

    // To the store's category of the resource: its tab on the main page, the store box over a level.
    private async GameTask OnPlusButtonClicked()
    {
        // Held until the method ends, also when the redirect throws.
        using var blocker = new BlockerScope(SceneObject.Layer);
        await Redirect.To(RedirectType.StoreCategory, Type.ToString());
        Service.Analytics.UI.StoreOpened(Analytics.UI.StoreOpenSource.ResourceIndicatorClick);
    }

    private void OnResourceChanged(ResourceType type, int before, int after)
    {
        if (type == Type)
            SetAmountAnimated(before, after).Forget();
    }

    private void SetAmount(int amount)
    {
        _countTween?.Kill();
        _currentAmount = Math.Max(amount, 0);
        _amountText.Text = _currentAmount.ToString(CultureInfo.InvariantCulture);
    }

    private GameTask SetAmountAnimated(int before, int amount)
    {
        // No second count when the amount was already reached, as when the wallet reports a reward
        // that AdjustAsync has added.
        if (amount == _currentAmount)
            return GameTask.Completed;

        _countTween?.Kill();
        // Stored before the count runs, so an AdjustAsync in mid-count adds to the final amount,
        // not to the digits on screen. A negative amount becomes 0.
        _currentAmount = Math.Max(amount, 0);
        _countTween = TextAnimationHelper.TextAnimation(_amountText, Math.Max(before, 0), _currentAmount);
        return _countTween.ToTask();
    }
}

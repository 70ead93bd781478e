/*
 * Fills the title row of one store category and keeps it current. Init writes the name, the
 * optional resource counter and the hint button, and subscribes to the events behind them. After
 * that a wallet change rewrites only the amount and a locale change only the name. Unload ends the
 * subscriptions and the running animation, guided by two flags that record which optional handlers
 * were added.
 */
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>The title above a category's offers, with what the player has of its resource and a hint button.</summary>
public sealed class StoreHeader : ListElement, IUnloadable
{
    [Authored] private readonly SdfText _name = null!;
    [Authored] private readonly RectTransform _nameRect = null!;
    [Authored] private readonly Image _currencyImage = null!;
    [Authored] private readonly SdfText _currencyAmount = null!;
    [Authored] private readonly SceneObject _counterContainer = null!;
    [Authored] private readonly Button _hintButton = null!;
    [Authored] private readonly RectTransform _container = null!;
    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration = 0.3f;

    private StoreCategoryViewConfig _config = null!;
    private ResourceType _resourceType;
    private Tween? _scaleTween;
    /// <summary>
    /// Set together with the wallet subscription, so that a second Init adds no second handler and
    /// Unload removes only what was added.
    /// </summary>
    private bool _tracksWallet;
    private bool _listensToHint;

    public StoreCategory Category { get; private set; }

    public async GameTask Init(StoreCategory category, StoreCategoryViewConfig config)
    {
        (Category, _config) = (category, config);
        Localization.LocaleChanged += OnLocaleChanged;
        _counterContainer.SetActive(config.TrackResource);
        _name.Text = config.DisplayName;
        if (config.TrackResource)
            await SetupResource();

        _hintButton.SceneObject.SetActive(config.HintEnabled);
        if (config.HintEnabled && !_listensToHint)
        {
            _hintButton.Click += OnHintClicked;
            _listensToHint = true;
        }

        // The name's rect takes its new width before the rebuild, which lays the row out from it.
        UpdateNameSize();
        LayoutGroup.Rebuild(_container);
    }

    public void Unload()
    {
        Localization.LocaleChanged -= OnLocaleChanged;
        if (_tracksWallet)
            Service.Data.Resources.Changed -= OnResourceChanged;
        if (_listensToHint)
            _hintButton.Click -= OnHintClicked;
        (_tracksWallet, _listensToHint) = (false, false);
        _scaleTween?.Kill();
    }

    private async GameTask SetupResource()
    {
        _resourceType = _config.ResourceType;
        var wallet = Service.Data.Resources;
        _currencyAmount.Text = ResourceAmountUtility.GetAmountDisplayText(wallet.GetAmount(_resourceType));
        if (!_tracksWallet)
        {
            // Subscribed before the sprite is awaited, so an amount that changes during the load
            // still reaches the label.
            wallet.Changed += OnResourceChanged;
            _tracksWallet = true;
        }

        // The header may be destroyed while the sprite loads, hence the check before the image is
        // touched.
        var sprite = await _resourceType.LoadSprite(outlined: false);
        if (SceneObject.IsAlive())
            _currencyImage.Sprite = sprite;
    }

    private void OnResourceChanged(ResourceType type, int before, int after)
    {
        if (type != _resourceType || !SceneObject.IsAlive())
            return;

        // Two quick changes would otherwise leave two tweens driving the same scale.
        _scaleTween?.Kill();
        var counter = _counterContainer.Transform;
        _scaleTween = _scaleCurve.DoCurve(_scaleDuration, scale => counter.LocalScale = new Vector3(scale))
            .SetupLink(SceneObject);
        _currencyAmount.Text = ResourceAmountUtility.GetAmountDisplayText(after);
    }

    private void OnLocaleChanged(Locale locale)
    {
        _name.Text = _config.DisplayName;
        UpdateNameSize();
        LayoutGroup.Rebuild(_container);
    }

    /// <summary>
    /// Only the width follows the text; the height stays as it was.
    /// </summary>
    private void UpdateNameSize() => _nameRect.Size = _nameRect.Size with { X = _name.PreferredWidth };

    private void OnHintClicked() =>
        FloatingMessage.Show(Texts.Get("FloatingMessage/ComingSoon"), SceneObject.Layer);
}

/*
 * Runs the folding and unlocking shared by the level's side panels, while derived classes supply
 * the action and any extra setup. Init subscribes the buttons, starts the panel folded in and, if
 * the feature is still locked, hides the container until the unlock arrives. Fold and
 * SetEnabledState both work from _isShown, and Unload takes the subscriptions back.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>A fold-out panel at the edge of a level's page, which leads to a feature once that is unlocked.</summary>
public abstract class BaseCoreWidget : Component
{
    [Authored] private readonly Button _showButton = null!;
    [Authored] private readonly StateHandler _showState = null!;
    [Authored] private readonly StateHandler _hideState = null!;
    [Authored] private readonly Button _actionButton = null!;
    [Authored] private readonly FeatureType _featureType;
    [Authored] private readonly SceneObject _container = null!;

    private bool _isShown;

    private static FeatureUnlockService Unlocks => Services.Require<FeatureUnlockService>();

    public void Init()
    {
        _showButton.Click += OnShowButtonClicked;
        _actionButton.Click += OnActionButtonClicked;
        OnInit();
        _hideState.ApplyInstantly();
        if (Unlocks.IsUnlocked(_featureType))
            return;

        Unlocks.AddListener(_featureType, OnFeatureUnlocked);
        _container.SetActive(false);
    }

    /// <summary>Disabling also folds it in.</summary>
    public void SetEnabledState(bool enabled)
    {
        _showButton.Collider?.Enabled = enabled;
        // Enabling only makes the button clickable again; the panel stays as it was until a click.
        if (enabled || !_isShown)
            return;

        _hideState.PlayApplyAnimation();
        _isShown = false;
    }

    public void Unload()
    {
        // Also reached when the feature was open from the start or its listener has already gone,
        // so removal has to cope with a listener that isn't registered.
        Unlocks.RemoveListener(_featureType, OnFeatureUnlocked);
        _showButton.Click -= OnShowButtonClicked;
        _actionButton.Click -= OnActionButtonClicked;
        OnUnload();
    }

    protected virtual void OnInit()
    {
    }

    protected abstract void OnActionButtonClicked();

    protected virtual void OnUnload()
    {
    }

    private void OnFeatureUnlocked()
    {
        // The listener serves once: after the first unlock the container stays available.
        Unlocks.RemoveListener(_featureType, OnFeatureUnlocked);
        _container.SetActive(true);
    }

    private void OnShowButtonClicked() => Fold().Forget();

    private async GameTask Fold()
    {
        // Held until the animation ends, because _isShown changes only then and a second click
        // meanwhile would play the same direction again.
        using var blocker = new BlockerScope(SceneObject.Layer);
        var show = !_isShown;
        await (show ? _showState : _hideState).PlayApplyAnimation();
        _isShown = show;
    }
}

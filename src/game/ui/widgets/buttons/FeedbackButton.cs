using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>What the game's buttons share: feedback to a click, and three looks. No look stops a click.</summary>
public abstract class FeedbackButton : BaseButton
{
    private const string DefaultTapSound = "Sounds/TapInterface";

    [Authored] private readonly bool _disableTapSound;
    [Authored] private readonly AssetReference? _tapSound;

    /// <summary>A look that a button never shows needs no state.</summary>
    [Authored]
    protected StateHandler? ActiveStateHandler { get; }

    [Authored]
    protected StateHandler? InactiveStateHandler { get; }

    [Authored]
    protected StateHandler? LockedStateHandler { get; }

    public override void OnClick()
    {
        if (Services.Get<DataService>() is { Settings.VibrationEnabled: true })
            Vibrator.Haptic(HapticType.MediumImpact);
        PlayClickAnimation();
        if (!_disableTapSound)
            SoundManager.PlayRemoteSound(_tapSound is { IsValid: true } ? _tapSound : DefaultTapSound);
        base.OnClick();
    }

    protected virtual void PlayClickAnimation()
    {
    }
}

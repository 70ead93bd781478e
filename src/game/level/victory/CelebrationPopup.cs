/*
 * Shares the opening and closing of popups that celebrate over a location's picture. A subclass
 * loads the picture with PreloadPicture before the show starts; OnShowStart then puts it on the
 * image and switches the effects on. PlayOpenAnimation is sealed and runs confetti, sound and
 * haptics together, with AddToOpening as the place for a subclass to add its own tweens.
 * OnHideComplete gives the picture back, so a later show has to preload it again.
 */
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>Opens on a location's picture with a fanfare, confetti and a drum roll of the vibrator.</summary>
public abstract class CelebrationPopup : Popup
{
    private const float HapticInterval = 0.2f;

    private static readonly HapticType[] Haptics =
        [HapticType.LightImpact, HapticType.LightImpact, HapticType.MediumImpact];

    [Authored] private readonly Image _locationImage = null!;
    [Authored] private readonly AssetReference _victorySound = null!;
    [Authored] private readonly ParticleSystem[] _victoryEffects = [];
    [Authored] private readonly float _confettiVfxDelay;

    private AssetReference? _locationSpriteReference;

    [Authored]
    protected ParticleSystem ConfettiVfx { get; } = null!;

    protected async GameTask PreloadPicture(AssetReference reference)
    {
        await Service.Load.Preload(reference);
        // Kept only once the load has succeeded, so OnHideComplete does not unload a picture that
        // failed to load.
        _locationSpriteReference = reference;
    }

    protected override GameTask OnShowStart()
    {
        if (_locationSpriteReference is not null)
            _locationImage.Sprite = Service.Load.Get<Sprite>(_locationSpriteReference);
        SetEffectsActive(true);
        return base.OnShowStart();
    }

    protected sealed override GameTask PlayOpenAnimation()
    {
        // Not waited for: the returned task ends with the haptics or the opening sequence,
        // whichever is later.
        base.PlayOpenAnimation().Forget();
        var opening = new Sequence().SetLink(this).InsertCallback(_confettiVfxDelay, () => ConfettiVfx.Play());
        AddToOpening(opening);
        var haptics = CreateHapticSequence();
        SoundManager.PlayRemoteSound(_victorySound);
        return GameTask.WhenAll(haptics, opening.ToTask());
    }

    protected virtual void AddToOpening(Sequence opening)
    {
    }

    protected override GameTask OnHideComplete()
    {
        // The image lets go of the sprite before it is unloaded.
        _locationImage.Sprite = null;
        if (_locationSpriteReference is not null)
            Service.Load.Unload(_locationSpriteReference);
        _locationSpriteReference = null;
        return base.OnHideComplete();
    }

    protected void StopVictoryEffects() => SetEffectsActive(false);

    private void SetEffectsActive(bool isActive)
    {
        foreach (var effect in _victoryEffects)
            effect.SceneObject.SetActive(isActive);
    }

    private GameTask CreateHapticSequence()
    {
        if (!Service.Data.Settings.VibrationEnabled)
            return GameTask.Completed;

        // Pulses come at 0.2, 0.4 and 0.6 seconds, the last one stronger.
        var sequence = new Sequence().SetupLink(SceneObject);
        foreach (var haptic in Haptics)
            sequence.AppendInterval(HapticInterval).AppendCallback(() => Vibrator.Haptic(haptic));
        return sequence.ToTask();
    }
}

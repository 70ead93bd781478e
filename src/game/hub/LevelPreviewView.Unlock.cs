/*
 * Plays the unlocking of a card in one of two ways, chosen by the game mode of its location. The
 * ordinary way dims the page with a recycled mask, plays the lock's motion and ends in
 * ShowUnlocked; the premium way runs particles and a scale sequence, and changes the level text
 * midway. Both wait through Pause, whose token is cancelled when the card is destroyed, so the
 * steps after a pause don't run on a card that is gone.
 */
using System;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

public sealed partial class LevelPreviewView
{
    private const float MaskDepth = -26;
    private const float MaskAlpha = 0.6f;

    [Authored] private readonly Motion _unlockAnimation = null!;

    /// <summary>The template of the sprite that dims everything but the lock while it opens.</summary>
    [Authored] private readonly AssetReference _unlockMask = null!;

    [Authored] private readonly ParticleSystem _premiumUnlockVfx = null!;
    [Authored] private readonly SpriteMask _premiumUnlockMask = null!;
    [Authored] private readonly Curve _premiumScaleCurve = null!;
    [Authored] private readonly Curve _premiumTextCurve = null!;
    [Authored] private readonly float _premiumScaleDuration;
    [Authored] private readonly Transform _buttonTransform = null!;
    [Authored] private readonly float _changeTextDelay;

    private Tween? _premiumSequence;

    /// <summary>
    /// A location without a config also takes the ordinary way.
    /// </summary>
    public GameTask PlayUnlock() =>
        Service.Configs.Require<LocationsConfig>().GetConfig(LocationID) is { GameMode: GameMode.Premium }
            ? PlayPremiumUnlock()
            : PlayLockOpening();

    private async GameTask PlayLockOpening()
    {
        _lockedState.ApplyInstantly();
        await Pause(0.4f);

        var mask = await Recycler.GetAsync<SpriteRenderer>(_unlockMask)
            ?? throw new InvalidOperationException($"The unlock mask '{_unlockMask}' has no sprite.");
        // A cancelled pause throws, and the mask must still go back to the recycler.
        try
        {
            // Transparent first, so that the fade starts from nothing whatever alpha the recycled
            // sprite had.
            mask.Color = mask.Color.WithAlpha(0);
            mask.Transform.Position = Position.WithZ(MaskDepth);
            mask.SceneObject.SetLayer(LayerManager.Page);
            await mask.TweenFade(MaskAlpha, 0.25f);
            await Pause(0.1f);
            _unlockAnimation.Play();
            await Pause(1.05f);
            await mask.TweenFade(0, 0.3f);
            await Pause(0.25f);
        }
        finally
        {
            if (mask.IsAlive())
                Recycler.Release(mask, unloadHandle: false);
        }

        ShowUnlocked();
    }

    private async GameTask PlayPremiumUnlock()
    {
        _premiumUnlockVfx.Play();
        _premiumUnlockMask.SceneObject.SetActive(true);
        await Pause(0.4f);

        _premiumSequence?.Kill();
        _premiumSequence = new Sequence()
            .Append(ScaleAlong(Transform, _premiumScaleCurve))
            .Join(ScaleAlong(_buttonTransform, _premiumTextCurve))
            .InsertCallback(_changeTextDelay, () => _levelIndexText.Text = _levelNumKey.Get(1))
            .SetLink(this);
        // A fixed wait, not tied to _premiumScaleDuration: a longer sequence outlasts the mask.
        await Pause(1.5f);
        _premiumUnlockMask.SceneObject.SetActive(false);
    }

    /// <summary>Around the scale it rests at, which a short list may have made smaller.</summary>
    private Tween<float> ScaleAlong(Transform target, Curve curve)
    {
        // Read once, before the tween writes to it: at a rest of 0.8, a curve value of 1.5 gives
        // 1.2.
        var rest = target.LocalScale;
        return Tween.Value(0, 1, _premiumScaleDuration, time => target.LocalScale = rest * curve.Evaluate(time));
    }

    private GameTask Pause(float seconds) => GameTask.Delay(seconds, _cancellationTokenSource.Token);
}

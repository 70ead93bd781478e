/*
 * Collects up to three random items with one click. TryUse picks them and passes Attract to
 * StartUse; Attract loads the effect, scrolls to the first item, labels all of them, pulls them
 * into a ring around the location camera and then collects them. The payment is kept only at the
 * collect, so a use that ends before it never reaches KeepCharge. Interface input stays blocked
 * throughout.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Data;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core;

/// <summary>Pulls a few items into a ring in the middle of the view, and collects them together.</summary>
public sealed class MagnetBooster(IGameController gameController, BoosterButton.Sounds sounds, CoreViews coreViews)
    : BaseBooster(gameController, sounds)
{
    private const int ItemsAmount = 3;
    private const float FrontZ = -17;
    private const float ItemZStep = 0.5f;
    private const float PullDelay = 0.2f;
    private const float PullDuration = 1.5f;
    private const float PulseScale = 1.2f;

    /// <summary>
    /// Looked up on construction, so the location's camera has to exist by the time the boosters
    /// are created.
    /// </summary>
    private readonly Transform _locationCamera = CameraUtility.RequireCamera(LevelLayers.Location).Transform;

    /// <summary>Its items count as found only when they are collected, after the pull.</summary>
    protected override bool IsChargedWithEffect => true;

    public override bool TryUse(BoosterButton button)
    {
        // May return fewer than three when the level is nearly done; the ring adapts to the
        // number, and only an empty result refuses the use.
        var items = GetRandomItems(ItemsAmount, includeCollectionsItems: false, includeFeatureUnlockItems: false);
        if (items.Count == 0)
        {
            ShowMessage("FloatingMessage/NoItemsToCollect");
            return false;
        }

        StartUse(ended => Attract([.. items], ended));
        return true;
    }

    private async GameTask Attract(ItemView[] items, CancellationToken ended)
    {
        SoundManager.PlayRemoteSoundIfNotEmpty(Sounds.UseStartSound);
        using var blocker = new BlockerScope(LevelLayers.Interface);
        var vfx = await Recycler.GetAsync<ParticleSystem>(coreViews.MagnetVfxReference);
        try
        {
            // Loading does not take the token, so an end during it is noticed only here. The check
            // sits inside the try so that the loaded effect is still released.
            ended.ThrowIfCancellationRequested();
            vfx?.Transform.Position = _locationCamera.Position.WithZ(FrontZ);
            vfx?.Play();
            await Finder.InvokeScrollRequest(items[0]).WithCancellation(ended);
            // The labels come up before the collect, so each counts the pulled items of its kind up to itself.
            foreach (var (index, item) in items.Index())
                Finder.ShowItemTooltip(item, items.Take(index + 1).Count(pulled => pulled.ID == item.ID));

            await PullTogether(items, ended);
            SoundManager.PlayRemoteSoundIfNotEmpty(Sounds.UseCompleteSound);
            if (Service.Data.Settings.VibrationEnabled)
                Vibrator.Haptic(HapticType.MediumImpact);
            GameTask collect;
            // Collecting and keeping the charge are stored as one change, so neither is saved
            // without the other. The scope closes before the wait below, which only follows the
            // rest of the collect.
            using (Storage.Together())
            {
                collect = Finder.Collect(items);
                KeepCharge();
            }

            await collect.WithCancellation(ended);
        }
        finally
        {
            if (vfx.IsAlive())
                Recycler.Release(vfx, unloadHandle: true);
        }
    }

    private async GameTask PullTogether(ItemView[] items, CancellationToken ended)
    {
        SoundManager.PlayRemoteSoundIfNotEmpty(Sounds.LoopSound, loop: true);
        try
        {
            // The query is lazy: the sequences are created when WhenAll goes through it. Going
            // through it a second time would start a second set of tweens on the same items.
            var pulls = items.Select((item, index) => Pull(item, GetFinalPosition(index, items.Length)).KillOn(ended));
            await GameTask.WhenAll(pulls.Select(pull => pull.ToTask())).WithCancellation(ended);
        }
        finally
        {
            SoundManager.StopRemoteSoundIfNotEmpty(Sounds.LoopSound);
        }
    }

    private static Sequence Pull(ItemView item, Vector3 end)
    {
        var (transform, scale) = (item.Transform, item.Transform.LocalScale);
        // Brings the item to its final depth at once, so that it moves in front of the scene from
        // the start instead of rising through it.
        transform.SetPosition(z: end.Z);
        // Lasts 1.7 s: a pause of 0.2 s, then 1.5 s in which move, full turn and pulse run side by
        // side. The pulse grows to 1.2 times the item's own scale in 0.75 s and returns to it in
        // the same time.
        return new Sequence().SetupLink(item.SceneObject)
            .AppendInterval(PullDelay)
            .Append(transform.TweenMove(end, PullDuration).SetEase(Ease.OutBack))
            .Join(transform.TweenRotate(new(0, 0, 360), PullDuration, RotateMode.FastBeyond360).SetEase(Ease.OutBack))
            .Join(new Sequence()
                .Append(transform.TweenScale(scale * PulseScale, PullDuration / 2).SetEase(Ease.OutQuad))
                .Append(transform.TweenScale(scale, PullDuration / 2).SetEase(Ease.InQuad)));
    }

    /// <summary>
    /// Spreads the items evenly on a circle of radius 1 around the camera. Three items stand at 0,
    /// 120 and 240 degrees with z at -17, -17.5 and -18, so that they do not share a depth; a
    /// single item ends one unit to the right of the middle.
    /// </summary>
    private Vector3 GetFinalPosition(int index, int totalAmount)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau / totalAmount * index);
        return (_locationCamera.Position.XY() + new Vector2(cos, sin)).WithZ(FrontZ - ItemZStep * index);
    }
}

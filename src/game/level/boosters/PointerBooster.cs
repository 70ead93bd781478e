/*
 * Leads the player from one findable thing to the next with an arrow until ten seconds pass or
 * nothing is left. The constructor starts loading the arrow's view, and Point creates it for each
 * use, gives it one target at a time and asks GetItem for another once the target is gone. Widgets
 * are switched off meanwhile and come back in the finally block.
 */
using System;
using System.Numerics;
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>For a few seconds an arrow points at one thing after another.</summary>
public sealed class PointerBooster : BaseBooster
{
    private static readonly TimeSpan Duration = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Keeps the new view out of sight until its first late update places it beside a target.
    /// </summary>
    private static readonly Vector3 OffScreen = new(1000, 1000, 0);

    private readonly CoreViews _coreViews;

    public PointerBooster(IGameController gameController, BoosterButton.Sounds sounds, CoreViews coreViews)
        : base(gameController, sounds)
    {
        _coreViews = coreViews;
        Service.Load.Preload(ViewReference).Forget();
    }

    private AssetReference ViewReference => _coreViews.PointerBoosterViewReference;

    public override bool TryUse(BoosterButton button)
    {
        if (UseInProgress)
        {
            ShowMessage("FloatingMessage/PointerAlreadyUsed");
            return false;
        }

        if (GetItem() is not { } first)
            return false;

        StartUse(ended => Point(first, button, ended));
        return true;
    }

    public override void Unload()
    {
        base.Unload();
        Service.Load.Unload(ViewReference);
    }

    private async GameTask Point(IClickableItem first, BoosterButton button, CancellationToken ended)
    {
        var view = Service.Load.InstantiateLoaded<PointerBoosterView>(ViewReference, OffScreen, Quaternion.Identity);
        GameController.SetWidgetsStates(false);
        SoundManager.PlayRemoteSoundIfNotEmpty(Sounds.UseStartSound);
        var timer = new Timer(Duration);
        // Time running out ends the use through EndUse; the loop below ends it sooner when Confirm
        // returns null.
        timer.Elapsed += EndUse;
        timer.Start();
        button.ShowTimer(timer);
        try
        {
            for (var next = first; await Confirm(next, ended) is { } thing; next = GetItem())
            {
                view.Show(thing, _coreViews.TopViewPoint, _coreViews.BottomViewPoint);
                await GameTask.WaitWhile(() => thing.IsFindable, ended).WithCancellation(ended);
                view.OnUsageComplete();
            }
        }
        finally
        {
            // An early end skips the call in the loop. It has to come before Destroy, since it
            // restores the scale of a pulsing target; after a normal round it finds no target and
            // changes nothing.
            view.OnUsageComplete();
            view.SceneObject.Destroy();
            timer.Stop();
            GameController.SetWidgetsStates(true);
            SoundManager.StopRemoteSoundIfNotEmpty(Sounds.UseStartSound);
        }
    }

    /// <summary>An object is only the second choice, so an item that appears within a frame takes its place.</summary>
    private async GameTask<IClickableItem?> Confirm(IClickableItem? pick, CancellationToken ended)
    {
        // Null passes through here too and ends the loop. After the extra frame the new pick is
        // final, even if it is an object again.
        if (pick is not ItemSpawnerInteractiveObject)
            return pick;

        await GameTask.DelayFrames(1, ended).WithCancellation(ended);
        return GetItem();
    }
}

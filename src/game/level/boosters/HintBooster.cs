/*
 * Shows the player one findable thing by scrolling to it and masking everything around it. TryUse
 * picks the thing and hands Highlight to StartUse; Highlight runs Spotlight, which focuses, opens
 * the mask and stays in WaitForClick until the thing is no longer findable. The token passed down
 * cuts each wait short when the use ends early, and the finally blocks then give back zoom, mask
 * and input.
 */
using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>Moves the view to one thing and darkens the rest, until the player clicks it.</summary>
public sealed class HintBooster(IGameController gameController, BoosterButton.Sounds sounds, ScrollViewNew? scrollView)
    : BaseBooster(gameController, sounds)
{
    private const float FocusDuration = 0.5f;
    private const float MaskDelay = 0.3f;

    /// <summary>That of the running use, or of the last.</summary>
    public IClickableItem? HighlightedItem { get; private set; }

    private static bool IsCovered => !MessageManager.IsStackEmpty || !PopupManager.IsStackEmpty;

    public override bool TryUse(BoosterButton button)
    {
        // BoostersSubService already refuses a click while a booster runs, so this guards against
        // other callers.
        if (UseInProgress)
        {
            ShowMessage("FloatingMessage/HintAlreadyUsed");
            return false;
        }

        if (GetItem() is not { } thing)
            return false;

        StartUse(ended => Highlight(thing, ended));
        return true;
    }

    public override void Unload()
    {
        base.Unload();
        HighlightedItem = null;
    }

    private async GameTask Highlight(IClickableItem thing, CancellationToken ended)
    {
        HighlightedItem = thing;
        SoundManager.PlayRemoteSoundIfNotEmpty(Sounds.UseStartSound);
        scrollView?.IsZoomable = false;
        try
        {
            await Spotlight(thing, ended);
            // Spotlight has started to hide the mask without waiting. Waiting here keeps the use
            // in progress until the mask is gone; an early end abandons the wait but not the
            // hiding.
            await SimpleMaskView.Hide().ToTask(CancellationToken.None).WithCancellation(ended);
        }
        finally
        {
            scrollView?.IsZoomable = true;
        }
    }

    private async GameTask Spotlight(IClickableItem thing, CancellationToken ended)
    {
        using (new BlockerScope(LevelLayers.Interface))
        {
            // The scroll takes 0.5 s and the blocker lasts 0.3 s, so the mask opens while the last
            // 0.2 s of the scroll still run.
            Focus(thing, ended);
            await GameTask.Delay(MaskDelay, ended).WithCancellation(ended);
        }

        // The thing may have gone during the delay, and a mask would then have nothing to show.
        if (!thing.IsFindable)
            return;

        var hole = new SimpleMaskView.SelectAreaParams(thing.HighlightPosition.WithZ(0), thing.HighlightRadius);
        SimpleMaskView.Show(hole, LevelLayers.Location).Forget();
        try
        {
            await WaitForClick(thing, ended);
        }
        finally
        {
            _ = SimpleMaskView.Hide();
        }
    }

    // Nothing else takes clicks meanwhile, so the thing has to stay in view, and a dialog must get its buttons back.
    private async GameTask WaitForClick(IClickableItem thing, CancellationToken ended)
    {
        // Each round holds for one screen size and one dialog state. When a dialog opens, the wait
        // ends, the thing loses its permission and the next round allows nothing; when it closes,
        // a third round allows the thing again. Only a changed size scrolls the view anew.
        while (thing.IsFindable)
        {
            var (size, covered) = (Screen.Size, IsCovered);
            // The thing must also be an IControl, or the cast throws.
            IControl[] allowed = covered ? [] : [(IControl)thing];
            ControlUtility.AllowInteraction(allowed);
            try
            {
                await GameTask.WaitWhile(() => thing.IsFindable && Screen.Size == size && IsCovered == covered, ended)
                    .WithCancellation(ended);
            }
            finally
            {
                // Takes the same array that was allowed above, so that each round withdraws
                // exactly what it granted.
                ControlUtility.ForbidInteraction(allowed);
            }

            if (Screen.Size != size && thing.IsFindable)
                Focus(thing, ended);
        }
    }

    private void Focus(IClickableItem thing, CancellationToken ended) =>
        scrollView?.Focus(thing.HighlightPosition, FocusDuration, zoomFactor: 1, ended);
}

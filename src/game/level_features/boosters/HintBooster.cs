/*
 * Runs a hint from the button press to the click on the item. TryUse looks for an item and hands
 * Highlight to StartUse, which supplies the token that can end the use early. Highlight keeps
 * zooming locked throughout, and within it Spotlight moves the view, shows the mask and opens the
 * item to input until it is taken.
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

    public override bool TryUse(BoosterButton button)
    {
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
            // The token ends only the wait; the hiding is not given it and so is not cut short.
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
            scrollView?.Focus(thing.HighlightPosition, FocusDuration, zoomFactor: 1, ended);
            // The delay is shorter than the move, 0.3 against 0.5, so the mask starts to appear
            // while the view is still on its way.
            await GameTask.Delay(MaskDelay, ended).WithCancellation(ended);
        }

        // The item may have stopped being findable during the delay, and then no mask is shown.
        if (!thing.IsFindable)
            return;

        var control = (IControl)thing;
        ControlUtility.AllowInteraction(control);
        try
        {
            SimpleMaskView.Show(new(thing.HighlightPosition.WithZ(0), thing.HighlightRadius), LevelLayers.Location)
                .Forget();
            await WaitUntilTaken(thing, ended);
        }
        finally
        {
            // Runs on cancellation too, so the item does not stay open to input. Nothing waits for
            // the mask here; after a normal end Highlight does.
            ControlUtility.ForbidInteraction(control);
            _ = SimpleMaskView.Hide();
        }
    }
}

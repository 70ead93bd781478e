using System;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Tutorial.Views;

namespace Vesk.Tutorial;

/// <summary>
/// In its level, has the player open an object that hands out an item, and then find that item. It comes after the
/// location's welcome, over a board that took taps all along: a player who opened the object meanwhile is not held up,
/// as the lesson would wait for a tap that the object no longer answers.
/// </summary>
public sealed class Level2InteractiveObjectSoftTutorial : LevelSoftTutorialRunner
{
    /// <summary>The cut-out sits on the object's body, above its feet.</summary>
    private static readonly Vector3 MaskOffset = new(-0.2f, 1.4f, 0);

    [Authored] private readonly int _interactiveObjectId;
    [Authored] private readonly int _itemId;

    public Level2InteractiveObjectSoftTutorial() => Queue = new(
        new DoAction(() => InteractiveObject = GetInteractiveObject(InteractiveObjectId)),
        new ConditionalStep(() => InteractiveObject is { IsFindable: true, HasBegun: false }, new MultiStep(
            new ToggleZoom(false),
            new FocusTransform(() => InteractiveObject?.Transform, 2, 1),
            PointAt("Speech1", 6.3f, () => FoundObject.Transform.Position, MaskOffset),
            new AllowInteraction(() => InteractiveObject),
            new WaitForInteractiveObjectClick(() => InteractiveObject),

            // This runs within the tap, and what the tap starts can end before the overlay has faded out.
            new DoAction(ListenForInteraction),
            new ForbidInteraction(() => InteractiveObject),
            new HideViews(),
            new DoAsyncAction(() => Required(Interaction, "interaction").Task),
            new DoAction(() => Item = GetItemView(ItemId)),
            new FocusTransform(() => Item?.Transform, 0.5f, 1),
            PointAt("Speech2", 10, () => FoundItem.Transform.Position),
            new AllowInteraction(() => Item),
            new WaitForItemClick(() => Item),
            new ForbidInteraction(() => Item),
            new HideViews(),
            new ToggleZoom(true)), null));

    public int TutorialObjectId => _interactiveObjectId;

    /// <summary>The shade with its cut-out, the mentor's words at that height, and the hand, all over what to tap.</summary>
    private static ShowViews PointAt(string speech, float speechHeight, Func<Vector3> target, Vector3 holeOffset = default) =>
        new(new TutorialViews.Param(
            false,
            () => new Background.Param(true, LevelLayers.Location),
            () => new Speech.Param(
                $"Tutorial/Message/Level2InteractiveObjectSoftTutorial/{speech}", new(0, speechHeight), LevelLayers.Interface),
            () => new Views.Mask.Param(LevelLayers.Location, Level1ItemHardTutorial.Highlight(target() + holeOffset)),
            () => new Hand.Param(new Hand.PointParam(target().XY()), LevelLayers.Location)));

    public int TutorialItemId => _itemId;

    private static int InteractiveObjectId { get; set; }

    private static BaseInteractiveObject? InteractiveObject { get; set; }

    private static BaseInteractiveObject FoundObject => Required(InteractiveObject, "interactive object");

    private static int ItemId { get; set; }

    private static ItemView? Item { get; set; }

    private static ItemView FoundItem => Required(Item, "item");

    private static CompletionSource? Interaction { get; set; }

    protected override TutorialStepsQueue Queue { get; }

    protected override void OnPrepared()
    {
        (InteractiveObjectId, ItemId) = (_interactiveObjectId, _itemId);
        base.OnPrepared();
    }

    private static void ListenForInteraction()
    {
        Interaction = new CompletionSource();
        FoundObject.Interacted += OnInteracted;
    }

    private static void OnInteracted(BaseInteractiveObject interacted)
    {
        interacted.Interacted -= OnInteracted;
        Interaction?.TrySetResult();
    }
}

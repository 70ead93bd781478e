using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;
using Vesk.Utility;

namespace Vesk.Core;

public delegate GameTask AsyncItemViewHandler(ItemView view);

// An item counts when its collect starts, and the level reacts when it arrives.
public sealed partial class ItemFinderSubService
{
    private readonly HashSet<ItemView> _flying = [];

    /// <summary>As <see cref="ItemCollectStarted"/>, for listeners that outlive levels.</summary>
    public static event Action<ItemView>? ItemCollectStartedStatic;

    /// <summary>
    /// The item has been taken off its target, but is still among the items on the board. Its listeners each note the
    /// find in their own way, so their order does not matter.
    /// </summary>
    public event Action<ItemView>? ItemCollectStarted;

    /// <summary>
    /// Not raised for an item whose level, or the game, ends during its flight. Its listeners hear it in the order of
    /// their <see cref="ArrivalStage"/>.
    /// </summary>
    public StagedEvent<ArrivalStage, ItemView> ItemFoundFlyCompleted { get; } = new();

    /// <summary>Asks the targets strip to bring the item's cell into view.</summary>
    public event AsyncItemViewHandler? TargetsScrollRequestAsync;

    public event Action? TargetsSortRequest;

    private static CoreViews Views => Services.Require<CoreGameService>().CoreViews;

    /// <summary>Counts the item within this call and ends when it has arrived. A second call does nothing.</summary>
    public async GameTask CollectItem(ItemView view, bool invokeScrollRequest, bool invokeSortRequest, bool showTooltip)
    {
        if (!view.IsAlive() || !_flying.Add(view))
            return;

        var goesToStrip = view is not CollectionItemView;
        ILevelTargetable? target;
        // The find is one change: the target, the board's record and whatever else counts it land whole or not at all.
        using (Storage.Together())
        {
            if (_itemFoundCallbacks.GetValueOrDefault(view.ID) is { } found)
                Log.Guard(found);
            Log.Raise(ItemCollectStarted, view);
            Log.Raise(ItemCollectStartedStatic, view);
            view.OnCollectStarted();
            Service.Data.Game.OnObjectFound(view.ID);

            target = ChooseTarget(view);
            if (showTooltip && goesToStrip)
                ShowItemTooltip(view);
            PrepareItem(view);
            RemoveItem(view);
        }

        using var blocker = new BlockerConditionalScope(LevelLayers.Interface, !IsAnyItemLeft);
        var landing = target?.Transform ?? Views.BottomViewPoint;
        view.PlayFoundAnimation(landing);
        if (invokeScrollRequest && goesToStrip)
            await InvokeScrollRequest(view);
        if (!_flying.Contains(view) || !view.IsAlive())
            return;

        var flight = view.PlayCollectAnimationWithTargetTracking(landing, target, IsFooterVisible());
        await flight;
        if (_flying.Contains(view) && flight.IsComplete)
            OnItemFlyCompleted(view, invokeSortRequest && goesToStrip);
    }

    /// <summary>Lets the items fly together, without tooltips, and sorts the strip once all have arrived.</summary>
    public async GameTask Collect(params ItemView[] items)
    {
        await GameTask.WhenAll(items.Select(item => CollectItem(item, false, false, false)));
        Log.Raise(TargetsSortRequest);
    }

    public GameTask InvokeScrollRequest(ItemView view) => TargetsScrollRequestAsync?.Invoke(view) ?? GameTask.Completed;

    /// <summary>Behind the loading overlay, so that no find's frame makes a label, or a letter of the label that names its item.</summary>
    public override void Start()
    {
        ItemTooltip.Reserve();
        var items = Service.Configs.Require<ItemsConfig>();
        ItemTooltip.PrepareTexts(GameController.RequireSubService<LevelTargetsSubService>().Targets
            .Select(target => items.GetItemViewConfig(target.ItemID)?.DisplayName.Get()).OfType<string>());
    }

    /// <summary>Names and counts the item where it lies, if it has a target.</summary>
    /// <param name="findsToCome">Finds of the target that are about to be counted, this one among them.</param>
    public void ShowItemTooltip(ItemView view, int findsToCome = 0)
    {
        if (GameController.RequireSubService<LevelTargetsSubService>().GetTarget(view.ID) is not { } target
            || Service.Configs.Require<ItemsConfig>().GetItemViewConfig(view.ID) is not { } item)
        {
            return;
        }

        var location = GameController.RequireSubService<LocationLoaderSubService>().LocationView;
        ItemTooltip.Show(new ItemTooltip.Data(
            item.DisplayName.Get(),
            Math.Min(target.AmountCollected + findsToCome, target.InitialAmount),
            target.InitialAmount,
            Service.Load.Get<Sprite>(item.PreviewSpriteReference),
            view.Position,
            view.SceneObject.Layer,
            location.Bounds,
            location.Transform,
            Duration: 1));
    }

    /// <summary>Null for an item that has no cell; it flies to the foot of the screen.</summary>
    private static ILevelTargetable? ChooseTarget(ItemView view)
    {
        if (view is not CollectionItemView)
            return Views.LevelTargetsView?.GetTargetView(view.ID);

        Views.CollectionNotificationView?.HideTooltip();
        return Views.CollectionNotificationView;
    }

    private static bool IsFooterVisible() => PageManager.GetPage<CoreGamePage>()?.IsFooterVisible ?? true;

    /// <summary>Moves the item from the location to the interface, at the same place on the screen.</summary>
    private static void PrepareItem(ItemView view)
    {
        var onScreen = CameraUtility.RequireCamera(LevelLayers.Location).WorldToScreenPoint(view.Position);
        view.Position = CameraUtility.RequireCamera(LevelLayers.Interface).ScreenToWorldPoint(onScreen);
        view.SceneObject.SetLayer(LevelLayers.Interface);
    }

    private void OnItemFlyCompleted(ItemView view, bool sort)
    {
        try
        {
            using (Storage.Together())
                ItemFoundFlyCompleted.Raise(view);
            if (sort)
                Log.Raise(TargetsSortRequest);
        }
        finally
        {
            _flying.Remove(view);
            view.SceneObject.Destroy();
        }
    }

    private void AbandonFlights()
    {
        ItemView[] abandoned = [.. _flying];
        _flying.Clear();
        foreach (var view in abandoned)
            view.SceneObject.Destroy();
    }
}

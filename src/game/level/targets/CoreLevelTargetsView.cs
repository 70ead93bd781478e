/*
 * Shows the level's targets as a sorted, scrollable row with an optional overall progress text.
 * The base class creates the cells, which are added to the list without layout, and OnInitialize
 * then lays them out once and subscribes to the item finder. From then on the finder's events
 * drive everything: scroll requests bring a found item's cell into view, sort requests reorder the
 * row, and landed items refresh the text. OnUnload takes the same subscriptions back.
 */
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Core.UI;

namespace Vesk.UI;

/// <summary>The targets bar of a level's page.</summary>
public sealed class CoreLevelTargetsView : BaseLevelTargetsView
{
    private const float VictoryDelay = 0.3f;
    private const float VictoryBounceInterval = 0.08f;
    private const float VictoryPause = 0.1f;

    [Authored] private readonly AnimatedHorizontalListView _listView = null!;
    [Authored] private readonly SdfText? _progressText;

    private LevelTargetsSubService _targetsSubService = null!;
    private ItemFinderSubService? _itemFinderSubService;

    /// <remarks>
    /// In a plain loop, since every find asks: a query would ready its generic code for these types in the first
    /// find's frame.
    /// </remarks>
    public LevelTargetItemView? GetTargetView(string id)
    {
        var items = _listView.Items;
        for (var i = 0; i < items.Count; i++)
        {
            // A cell has no Target until its picture has loaded, so it cannot be found before
            // that.
            if (items[i] is LevelTargetItemView { Target: { } target } view && target.ItemID == id)
                return view;
        }

        return null;
    }

    /// <summary>Puts unfinished targets before finished ones.</summary>
    public void Sort(bool withAnimation) => _listView.UpdateElements(withAnimation).Forget();

    public async GameTask PlayVictoryScroll()
    {
        await GameTask.Delay(VictoryDelay);
        // Waits for the scroll, not for the bounces. Its length grows with the row: 10 cells at
        // 0.08 s each make it 0.8 s.
        await _listView.PlayScrollWithBounce(VictoryBounceInterval);
        await GameTask.Delay(VictoryPause);
    }

    /// <summary>
    /// Skips the layout, because a cell's priority depends on its Target, which is still unset
    /// here. The sort in OnInitialize covers all cells at once.
    /// </summary>
    protected override void OnItemViewCreated(LevelTargetItemView view) =>
        _listView.Add(view, withAnimation: false, update: false);

    protected override void OnInitialize(IGameController gameController)
    {
        _listView.Initialize();
        Sort(withAnimation: false);
        _targetsSubService = gameController.RequireSubService<LevelTargetsSubService>();
        _itemFinderSubService = gameController.RequireSubService<ItemFinderSubService>();
        _itemFinderSubService.TargetsScrollRequestAsync += OnScrollRequest;
        _itemFinderSubService.TargetsSortRequest += OnSortRequest;
        _itemFinderSubService.ItemFoundFlyCompleted.Add(ArrivalStage.TargetsStrip, OnItemFlyCompleted);
        UpdateProgressText();
    }

    protected override void OnUnload()
    {
        // Null if loading failed before OnInitialize ran, in which case nothing was subscribed.
        if (_itemFinderSubService is { } finder)
        {
            finder.TargetsScrollRequestAsync -= OnScrollRequest;
            finder.TargetsSortRequest -= OnSortRequest;
            finder.ItemFoundFlyCompleted.Remove(OnItemFlyCompleted);
        }

        _itemFinderSubService = null;
        // The base class has already destroyed the cells, so only the references are dropped.
        _listView.Items.Clear();
    }

    /// <summary>
    /// An item that is no target has no cell, and its request completes at once so that the finder
    /// is not kept waiting.
    /// </summary>
    private GameTask OnScrollRequest(ItemView item) =>
        GetTargetView(item.ID) is { } view ? _listView.ScrollTo(view) : GameTask.Completed;

    private void OnSortRequest() => Sort(withAnimation: true);

    private void OnItemFlyCompleted(ItemView item) => UpdateProgressText();

    private void UpdateProgressText() =>
        _progressText?.Text = $"{_targetsSubService.ItemsCollected}/{_targetsSubService.TotalTargetsAmount}";
}

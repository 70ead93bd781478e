/*
 * Builds a store tab from config and takes it down again. Preload keeps the templates and calls
 * LoadContent, which clears what is left, lets AddCategory create the views of each category,
 * waits for them to load and then listens for the purchase that removes advertisements. The same
 * views are held in the list, _items, _unloadables and _panelPerCategory, so whatever removes a
 * view has to take it out of each one that holds it, as Unload and OnNoAdsPurchased do.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>
/// One tab of the store: for each of its categories in the configured order, a header, a refresh panel when the
/// offers sell out, and the offers. It is built at each opening of its window and unloaded at its close.
/// </summary>
public class StoreTab : BaseTabView
{
    // Out of sight until the list places them.
    private static readonly Vector3 OffScreen = new(1000, 1000, 0);

    [Authored] private readonly VerticalListViewWithScroll _listView = null!;
    [Authored] private readonly StoreTabType _tabType;

    /// <summary>Bands at the top and foot of the list in which the offers ignore clicks.</summary>
    [Authored] private readonly float _topSafeZoneHeight;

    /// <inheritdoc cref="_topSafeZoneHeight"/>
    [Authored] private readonly float _bottomSafeZoneHeight;

    /// <summary>
    /// Has only categories whose panel was built. One that is locked, or has no open slot, is
    /// absent, and ScrollToCategory then does nothing.
    /// </summary>
    private readonly Dictionary<StoreCategory, StoreGridPanel> _panelPerCategory = [];
    private readonly List<BaseStoreGridPanelItem> _items = [];
    /// <summary>
    /// Headers, refresh panels and offers. The grid panels are not among them and go with the list.
    /// </summary>
    private readonly List<IUnloadable> _unloadables = [];
    /// <summary>
    /// Null until Preload; AddCategory throws if it needs one of these two before that.
    /// </summary>
    private AssetReference? _refreshPanelReference;
    private AssetReference? _headerReference;
    private IReadOnlyDictionary<StoreCategory, AssetReference> _categoryPanelReferences =
        new Dictionary<StoreCategory, AssetReference>();

    private IReadOnlyDictionary<StoreCategory, AssetReference> _categoryItemReferences =
        new Dictionary<StoreCategory, AssetReference>();

    /// <summary>
    /// Kept so that OnNoAdsPurchased can take out just these two views. Null when they were not
    /// built or have already left.
    /// </summary>
    private StoreHeader? _noAdsHeader;
    private StoreGridPanel? _noAdsPanel;
    /// <summary>
    /// True from the end of LoadContent to the next Unload, which LoadContent itself calls first.
    /// </summary>
    private bool _subscribed;

    public StoreTabType TabType => _tabType;

    public VerticalListViewWithScroll List => _listView;

    /// <summary>Every offer of the tab, in the order they were built.</summary>
    public IReadOnlyList<BaseStoreGridPanelItem> Items => _items;

    public IReadOnlyDictionary<StoreCategory, StoreGridPanel> Panels => _panelPerCategory;

    private static Store Store => Service.Data.Store;

    private static InvalidOperationException NotPreloaded() => new("The store tab is not preloaded.");

    /// <summary>
    /// Has to come before the first LoadContent. Unload keeps these references, so the content can
    /// later be built again from them.
    /// </summary>
    public GameTask Preload(
        AssetReference refreshPanelReference,
        AssetReference headerReference,
        IReadOnlyDictionary<StoreCategory, AssetReference> categoryPanelReferences,
        IReadOnlyDictionary<StoreCategory, AssetReference> categoryItemReferences)
    {
        _refreshPanelReference = refreshPanelReference;
        _headerReference = headerReference;
        _categoryPanelReferences = categoryPanelReferences;
        _categoryItemReferences = categoryItemReferences;
        return LoadContent();
    }

    public virtual async GameTask LoadContent()
    {
        // A window that is built again without its unload in between would otherwise show every row twice.
        Unload();

        var config = Service.Configs.Require<StoreConfig>();
        if (config.GetCategoriesOrder(_tabType) is not { } order)
        {
            Log.Error($"{_tabType} order is null");
            return;
        }

        // Owners of the purchase get no NoAds category at all; for others it is built, and
        // OnNoAdsPurchased removes it if they buy it while the tab stands.
        var noAds = Store.NoAdsPurchased;
        List<GameTask> tasks = [];
        foreach (var category in order)
        {
            if (!(category == StoreCategory.NoAds && noAds))
                AddCategory(config, category, tasks);
        }

        // AddCategory has put the views in the list already and collected their loading here, so
        // they are awaited together and not one after another.
        await GameTask.WhenAll(tasks);
        Store.NoAdsWasPurchased += OnNoAdsPurchased;
        _subscribed = true;
    }

    public override void OnShowStart() => _listView.SetContainerNormalizedPosition(0);

    /// <summary>The host moves from this tab to another.</summary>
    public void OnHideStart() => _listView.StopScroll();

    /// <summary>
    /// Stops the effects but leaves the views in place; they go with Unload.
    /// </summary>
    public void OnParentViewHideStart()
    {
        foreach (var item in _items)
            item.OnHideStart();
        foreach (var panel in _panelPerCategory.Values)
            panel.OnHideStart();
    }

    public override void OnHideComplete() => SetSelectedState(false);

    public override void SetSelectedState(bool selected) => _listView.SceneObject.SetActive(selected);

    public bool ContainsCategory(StoreCategory category) => _panelPerCategory.ContainsKey(category);

    /// <summary>
    /// Brings the category's offers to the middle of the list. A resource's name also makes the offer that grants it
    /// stand out.
    /// </summary>
    public void ScrollToCategory(StoreCategory storeCategory, string resourceType)
    {
        if (!_panelPerCategory.TryGetValue(storeCategory, out var panel))
            return;

        using var blocker = new BlockerScope(SceneObject.Layer);
        // Centres the grid of offers, not the header above it.
        _listView.Show(_listView.IndexOf(panel), Quillmar.UI.ListView.AnchorPosition.Center);
        // If no offer grants the named resource, the panel highlights its first offer instead.
        if (!string.IsNullOrEmpty(resourceType))
            panel.PlayRedirectHighlight(resourceType);
    }

    /// <summary>
    /// Can run before a load or twice in a row: the handler is guarded by its flag, and the
    /// collections are then empty.
    /// </summary>
    public virtual void Unload()
    {
        if (_subscribed)
            Store.NoAdsWasPurchased -= OnNoAdsPurchased;
        _subscribed = false;
        // Comes before the list is cleared, so that the views let go while they still stand in it.
        foreach (var unloadable in _unloadables)
            unloadable.Unload();
        _items.Clear();
        _unloadables.Clear();
        _listView.Clear();
        _panelPerCategory.Clear();
        _noAdsHeader = null;
        _noAdsPanel = null;
    }

    /// <summary>
    /// Without the flag the feature is not looked at, so its value then means nothing.
    /// </summary>
    private static bool IsLocked(bool lockedByFeature, FeatureType feature) =>
        lockedByFeature && !Services.Require<FeatureUnlockService>().IsUnlocked(feature);

    /// <summary>
    /// Adds views in the order in which they appear: header, refresh panel, offers. The loading of
    /// headers and offers goes into tasks, for LoadContent to await.
    /// </summary>
    private void AddCategory(StoreConfig config, StoreCategory category, List<GameTask> tasks)
    {
        // A category in the order but without a config stops the whole build, while one without
        // slots is logged and passed over.
        var categoryConfig = config.GetCategoryConfig(category)
            ?? throw new InvalidOperationException($"{category} has no category config");
        if (IsLocked(categoryConfig.LockedByFeature, categoryConfig.LockedFeature))
            return;
        if (categoryConfig.Slots is not { } slots)
        {
            Log.Error($"{category} slots is null");
            return;
        }

        // Locks are read once, while building, so a feature unlocked later shows its offers at the
        // next build. Of three slots with one locked, two are built; with all three locked, the
        // category gets not even a header.
        var open = slots.Where(slot => !IsLocked(slot.LockedByFeature, slot.LockedFeature)).ToList();
        if (open.Count == 0)
            return;

        if (config.GetCategoryViewConfig(category) is { } viewConfig)
        {
            var header = Create<StoreHeader>(_headerReference ?? throw NotPreloaded());
            tasks.Add(header.Init(category, viewConfig));
            _unloadables.Add(header);
            _listView.Add(header);
            if (category == StoreCategory.NoAds)
                _noAdsHeader = header;
        }

        if (slots.Any(slot => slot.IsRefreshable))
        {
            var refreshPanel = Create<StoreRefreshPanel>(_refreshPanelReference ?? throw NotPreloaded());
            refreshPanel.SetData(category);
            _unloadables.Add(refreshPanel);
            _listView.Add(refreshPanel);
        }

        // Without offers to show, the panel would be left empty.
        if (_categoryItemReferences.GetValueOrDefault(category) is not { } itemReference)
        {
            Log.Error($"{category} item reference is null");
            return;
        }

        // Throws if the category has no panel template, whereas a missing offer template is only
        // logged above.
        var panel = Create<StoreGridPanel>(_categoryPanelReferences[category]);
        _panelPerCategory[category] = panel;
        if (category == StoreCategory.NoAds)
            _noAdsPanel = panel;
        foreach (var slot in open)
        {
            var item = Create<BaseStoreGridPanelItem>(itemReference);
            tasks.Add(item.SetData(category, slot, _topSafeZoneHeight, _bottomSafeZoneHeight));
            _unloadables.Add(item);
            _items.Add(item);
            panel.Add(item);
        }

        // The panel grows with each row, so it joins the list once it holds all its offers and has
        // its full height.
        _listView.Add(panel);
        // Has to follow the offers: the shine runs over those present at the call, and with none
        // it does not start.
        panel.PlayHighlights();
    }

    private T Create<T>(AssetReference template)
        where T : Component
    {
        var view = Service.Load.Instantiate<T>(template, OffScreen, Quaternion.Identity)
            ?? throw new InvalidOperationException($"The store's template {template} is not loaded");
        view.SceneObject.SetLayer(SceneObject.Layer);
        return view;
    }

    /// <summary>
    /// Removes the NoAds category from a standing tab without building the rest again. Both fields
    /// are null afterwards, so a second raise of the event does nothing.
    /// </summary>
    private void OnNoAdsPurchased()
    {
        if (_noAdsHeader is null || _noAdsPanel is null)
            return;

        using var blocker = new BlockerScope(SceneObject.Layer);

        // The list destroys what it removes, so these stop listening first, the offer even while it grants.
        IUnloadable[] leaving = [_noAdsHeader, .. _noAdsPanel.Items];
        foreach (var view in leaving)
        {
            view.Unload();
            // Keeps the later Unload of the tab from unloading the view a second time.
            _unloadables.Remove(view);
        }

        // Reads the panel's offers, so it runs before the list removes the panel.
        _items.RemoveAll(_noAdsPanel.Items.Contains);
        _listView.Remove(_noAdsHeader);
        _listView.Remove(_noAdsPanel);
        _panelPerCategory.Remove(StoreCategory.NoAds);
        (_noAdsHeader, _noAdsPanel) = (null, null);
    }
}

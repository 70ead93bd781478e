/*
 * Builds the cards of the collections tab and owns them until it is unloaded. Preload loads the
 * card's asset, makes a card for each progress record and waits until all are filled; OnShowStart
 * refreshes them, and Unload releases them before the asset. The top bar's setup is shared with
 * CollectionPopup, which calls ShowTopBar when it closes over this tab.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;

namespace Vesk.UI;

/// <summary>The main page's collections tab: a card for each collection, built once the feature is unlocked.</summary>
public sealed class CollectionsSubPage : SubPage
{
    /// <summary>
    /// Where a new card is created, before the grid takes it in.
    /// </summary>
    private static readonly Vector3 AsideCards = new(1000, 1000, 0);

    [Authored] private readonly VerticalGridView _gridView = null!;
    [Authored] private readonly AssetReference _collectionViewReference = null!;
    [Authored] private readonly Button _infoButton = null!;

    private readonly List<CollectionView> _collectionViews = [];
    private bool _isLoaded;

    public override bool IsUnlocked => Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.Collections);

    /// <summary>In the order of the collections' progress, which is that of the record when they first became available.</summary>
    public IReadOnlyList<CollectionView> Cards => _collectionViews;

    private static Collections Collections => Service.Data.Collections;

    /// <summary>The bar that this tab shows, also when a window over it gives it back.</summary>
    internal static void ShowTopBar() => TopBarPanel.Show(
        LayerManager.Page,
        new TopBarContext(ShowSettings: true, RedirectOnClick: true),
        ResourceType.Bucks,
        ResourceType.Gems,
        ResourceType.Stars);

    public override void OnCreate() => _infoButton.Click += OnInfoClicked;

    public override async GameTask Preload()
    {
        // Before the feature is unlocked there are no records to show. Cards that exist already
        // are kept, so repeated preloads make no duplicates.
        if (!Collections.IsAvailable || _collectionViews.Count > 0)
            return;

        await Service.Load.Preload(_collectionViewReference);
        _isLoaded = true;
        var filling = new List<GameTask>();
        foreach (var id in Collections.CollectionProgresses.Keys)
        {
            var card = Service.Load.Instantiate<CollectionView>(_collectionViewReference, AsideCards, Quaternion.Identity)
                ?? throw new System.InvalidOperationException($"'{_collectionViewReference}' is no collection card.");
            // Started but not awaited here, so the cards load side by side and each is in the grid
            // before its picture arrives.
            filling.Add(card.SetData(id));
            _gridView.Add(card);
            _collectionViews.Add(card);
        }

        await GameTask.WhenAll(filling);
    }

    public override void OnShowStart()
    {
        ShowTopBar();
        // Cards listen to claims, the wallet and the language, but not to found items or unlocks.
        // Those changes appear through this refresh.
        foreach (var card in _collectionViews)
            card.UpdateState();
    }

    public override void Unload()
    {
        // Each card has to drop its events and picture while the list still holds it.
        foreach (var card in _collectionViews)
            card.Unload();
        _collectionViews.Clear();
        _gridView.Clear();
        // The asset is given back only if Preload got it, and only once.
        if (_isLoaded)
            Service.Load.Unload(_collectionViewReference);
        _isLoaded = false;
    }

    private static void OnInfoClicked() =>
        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = GameTipsType.Collections });
}

using System;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.UI.StoreViews;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>
/// The little shop of one booster, which a level opens when the player taps a booster they have none of. Its offers
/// are the store's own, and a price the wallet cannot pay hands over to the whole store.
/// </summary>
public sealed class BoosterStoreMessageBox : Message, IDataReceiver<BoosterStoreMessageBox.Data>
{
    private const float ShineInterval = 1.25f;

    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _showMoreButton = null!;
    [Authored] private readonly SdfText _description = null!;
    [Authored] private readonly BaseStoreGridPanelItem[] _items = [];

    private ResourceType _resourceType;
    private StoreCategory _targetCategory;
    private Sequence? _highlightsSequence;

    // The store box that takes over shows the bar itself, and hiding it in between would only make it flicker.
    private bool _handingOver;

    public StoreCategory TargetCategory => _targetCategory;

    public static StoreCategory GetCategory(ResourceType type) => type switch
    {
        ResourceType.HintBooster => StoreCategory.HintBoosterOffer,
        ResourceType.PointerBooster => StoreCategory.PointerBoosterOffer,
        ResourceType.MagnetBooster => StoreCategory.MagnetBoosterOffer,
        ResourceType.WandBooster => StoreCategory.WandBoosterOffer,
        _ => throw new ArgumentException($"Unknown resource type {type}"),
    };

    /// <summary>Also when it is uncovered, since a hide undoes what this and the preload set up.</summary>
    public void SetData(Data data)
    {
        _handingOver = false;
        _targetCategory = GetCategory(data.ResourceType);
        _resourceType = data.ResourceType;

        _highlightsSequence?.Kill();
        _highlightsSequence = new Sequence();
        foreach (var item in _items)
            _highlightsSequence.AppendCallback(item.PlayShine).AppendInterval(ShineInterval);
        _highlightsSequence.SetLoops(Tween.Endless).SetTarget(this).SetLink(this);
    }

    public override async GameTask Preload()
    {
        var config = Service.Configs.Require<StoreConfig>();
        if (config.GetCategoryConfig(_targetCategory)?.Slots is not { } slots)
        {
            Log.Error($"{_targetCategory} slots is null");
            return;
        }

        _description.Text = config.GetCategoryViewConfig(_targetCategory)?.DisplayName ?? "";
        foreach (var (index, item) in _items.Index())
        {
            if (index >= slots.Count)
            {
                Log.Error($"{_targetCategory} slots have more than {slots.Count}");
                return;
            }

            item.NotEnoughResources += OnNotEnoughResources;
            await item.SetData(_targetCategory, slots[index], 0, 0);
        }

        _closeButton.Click += OnCloseButtonClicked;
        _showMoreButton.Click += OnShowMoreButtonClicked;
    }

    protected override GameTask OnShowStart()
    {
        TopBarPanel.Show(LayerManager.MessageBox, TopBarContext.CountersOnly);
        return base.OnShowStart();
    }

    protected override GameTask OnHideStart()
    {
        foreach (var item in _items)
            item.OnHideStart();
        return base.OnHideStart();
    }

    protected override GameTask OnHideComplete()
    {
        _highlightsSequence?.Kill();
        _highlightsSequence = null;
        _closeButton.Click -= OnCloseButtonClicked;
        _showMoreButton.Click -= OnShowMoreButtonClicked;
        foreach (var item in _items)
        {
            item.NotEnoughResources -= OnNotEnoughResources;
            item.Unload();
        }

        return base.OnHideComplete();
    }

    // However it closes, the back key too, the level beneath has no bar of its own.
    protected override GameTask OnCloseComplete()
    {
        if (!_handingOver)
            TopBarPanel.Hide();
        return base.OnCloseComplete();
    }

    private void OnCloseButtonClicked()
    {
        TopBarPanel.Hide();
        MessageManager.CloseLast();
    }

    private void OnShowMoreButtonClicked() => OnShowMoreClicked().Forget();

    private void OnNotEnoughResources(BaseStoreGridPanelItem item) => OnNotEnoughResources(item.SlotConfig).Forget();

    private async GameTask OnShowMoreClicked()
    {
        using var blocker = new BlockerScope(LayerManager.MessageBox);

        // Where the store sells more of the same booster, rather than at its start.
        var data = new StoreMessageBox.Data(_resourceType.GetCategory());
        _handingOver = true;
        await MessageManager.CloseLastAsync();
        await MessageManager.Open<StoreMessageBox, StoreMessageBox.Data>(data).WaitForShowComplete();
    }

    // The box is gone by the time the store is up, so nothing of it is touched after the close.
    private async GameTask OnNotEnoughResources(StoreSlotConfig slot)
    {
        using var blocker = new BlockerScope(LayerManager.MessageBox);
        var missing = slot.InGamePrice.Resource;
        _handingOver = true;
        await MessageManager.CloseLastAsync();
        await MessageManager.Open<StoreMessageBox>().WaitForShowComplete();

        if (MessageManager.GetMessage<StoreMessageBox>() is not { } store)
            return;

        var category = missing.GetCategory();
        if (store.Wrapper.GetTabContainsCategory(category) is { } tab)
        {
            store.Wrapper.MoveToTab(tab);
            tab.ScrollToCategory(category, missing.ToString());
        }
    }

    public sealed class Data
    {
        /// <summary>The booster that the player has run out of.</summary>
        public ResourceType ResourceType { get; set; }
    }
}

using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>Knows the items that can be collected, and collects them.</summary>
public sealed partial class ItemFinderSubService : CoreGameSubService
{
    private readonly Dictionary<string, Action> _itemFoundCallbacks = [];
    private readonly List<ItemView> _items = [];

    /// <summary>Counts locked items too.</summary>
    public bool IsAnyItemLeft => _items.Count > 0;

    /// <inheritdoc cref="IsAnyItemLeft"/>
    public int ItemsCount => _items.Count;

    /// <summary>The items that a booster may pick.</summary>
    public IEnumerable<ItemView> UnlockedItems => _items.Where(item => item.IsFindable);

    public void OnItemSpawned(ItemView view)
    {
        if (_items.Contains(view))
            return;

        _items.Add(view);
        view.Clicked += OnItemClicked;
        view.PreloadSounds();
    }

    /// <summary>The callback runs first when such an item is collected. It replaces the id's earlier one.</summary>
    public void RegisterItemFoundCallback(string itemID, Action callback) => _itemFoundCallbacks[itemID] = callback;

    /// <summary>Distinct unlocked items, but none with an id in <paramref name="except"/>. May be fewer.</summary>
    public List<ItemView> GetRandomItems(int amount, params string[] except)
    {
        List<ItemView> candidates = [.. UnlockedItems.Where(item => !except.Contains(item.ID))], picked = [];
        while (picked.Count < amount && candidates.Count > 0)
        {
            var index = Chance.Range(0, candidates.Count);
            picked.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        return picked;
    }

    /// <param name="itemId">The item's <see cref="ItemView.UniqueConfigID"/>.</param>
    public bool TryGetItem(int itemId, [NotNullWhen(true)] out ItemView? itemView) =>
        (itemView = _items.Find(item => item.UniqueConfigID == itemId)) is not null;

    public override void Unload()
    {
        _itemFoundCallbacks.Clear();
        foreach (var item in _items)
            item.Clicked -= OnItemClicked;
        _items.Clear();
        AbandonFlights();
    }

    private void RemoveItem(ItemView view)
    {
        _items.Remove(view);
        view.Clicked -= OnItemClicked;
    }

    private void OnItemClicked(IClickableItem item) => CollectItem((ItemView)item, true, true, true).Forget();
}

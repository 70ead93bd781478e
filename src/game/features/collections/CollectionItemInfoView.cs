/*
 * Fills one collection cell with an item's name, icon and state, and opens the collection's info
 * box from its button. SetData loads the icon before it shows the state. Unload gives back the
 * icon and the click handler, and belongs before the cell is filled again, as only one icon
 * reference is kept.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>An item's cell in the collection popup: found, the next to find, or still out of reach.</summary>
public sealed class CollectionItemInfoView : Component
{
    [Authored] private readonly Image _itemIcon = null!;
    [Authored] private readonly SdfText _itemName = null!;
    [Authored] private readonly Button _infoButton = null!;
    [Authored] private readonly StateHandler _collectedState = null!;
    [Authored] private readonly StateHandler _uncollectedState = null!;
    [Authored] private readonly StateHandler _unavailableState = null!;

    private string _itemID = "";
    private string _collectionID = "";
    private AssetReference? _iconReference;
    /// <summary>
    /// Keeps a repeated SetData from adding the click handler twice, which would open two boxes on
    /// one click.
    /// </summary>
    private bool _isSubscribed;

    public string ItemID => _itemID;

    public async GameTask SetData(string itemID, string collectionID, int index)
    {
        if (!_isSubscribed)
            _infoButton.Click += OnInfoClicked;
        _isSubscribed = true;
        (_itemID, _collectionID) = (itemID, collectionID);

        // An item without a view config keeps the cell's present name and icon but still gets a
        // state.
        if (Service.Configs.Require<ItemsConfig>().GetItemViewConfig(itemID) is { } look)
        {
            _itemName.LocalizedText = look.DisplayName;
            // A request of its own, which the unload gives back: the hub may show the same icon.
            await Service.Load.Preload(look.PreviewSpriteReference);
            _iconReference = look.PreviewSpriteReference;
            // The cell may have been destroyed during the load. The reference is already recorded
            // by then, so Unload can still release it.
            if (!this.IsAlive())
                return;
            _itemIcon.Sprite = Service.Load.Get<Sprite>(_iconReference);
        }

        StateOf(Service.Data.Collections.GetProgress(collectionID), index).ApplyInstantly();
    }

    public void Unload()
    {
        // The sprite is detached before its asset is released. Clearing the reference and flag
        // afterwards makes a second call harmless.
        _itemIcon.Sprite = null;
        if (_iconReference is { } icon)
            Service.Load.Unload(icon);
        _iconReference = null;
        if (_isSubscribed)
            _infoButton.Click -= OnInfoClicked;
        _isSubscribed = false;
    }

    /// <summary>
    /// Items are found in order, so the count of claimed ones is the index of the next. With two
    /// claimed, at 0 and 1, index 2 is uncollected and index 3 unavailable. Without progress
    /// everything is unavailable.
    /// </summary>
    private StateHandler StateOf(Data.CollectionProgressData? progress, int index) => progress switch
    {
        null => _unavailableState,
        _ when progress.IsItemClaimed(_itemID) => _collectedState,
        _ when index == progress.ClaimedItems.Count => _uncollectedState,
        _ => _unavailableState,
    };

    /// <summary>
    /// Passes the collection and not the item, since the box describes where the whole collection
    /// is found.
    /// </summary>
    private void OnInfoClicked() => MessageManager.Open<CollectionItemInfoMessageBox, CollectionItemInfoMessageBox.Data>(
        new CollectionItemInfoMessageBox.Data { CollectionId = _collectionID });
}

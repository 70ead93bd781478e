/*
 * Runs an info box for one collection, from its id to a jump to its location. SetData has to come
 * first, because Preload and the opening both look up the location through the collection's
 * config. Preload fetches the location's picture if there is one, OnOpenStart puts it and the
 * texts in place, and OnHideComplete releases it. The find button either explains why the location
 * is locked or redirects the player.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>Tells where a collection's items are found, and takes the player to that location's next level.</summary>
public sealed class CollectionItemInfoMessageBox : Message, IDataReceiver<CollectionItemInfoMessageBox.Data>
{
    [Authored] private readonly Button[] _closeButtons = [];
    [Authored] private readonly SdfText _canBeFoundText = null!;

    /// <summary>With the location's name.</summary>
    [Authored] private readonly LocalizedString _canBeFoundPattern = null!;

    [Authored] private readonly Image _locationImage = null!;
    [Authored] private readonly SdfText _locationNameText = null!;
    [Authored] private readonly Button _findButton = null!;

    private CollectionConfig _collectionConfig = null!;
    /// <summary>
    /// The picture this box has requested and must give back; null when the location has none.
    /// </summary>
    private AssetReference? _locationSpriteReference;

    /// <summary>
    /// Looked up on each use, and null if the location has no view config.
    /// </summary>
    private LocationViewConfig? Location =>
        Service.Configs.Require<LocationsConfig>().GetViewConfig(_collectionConfig.LocationID);

    public override GameTask OnCreate()
    {
        foreach (var button in _closeButtons)
            button.Click += OnCloseClicked;
        _findButton.Click += () => Find().Forget();
        return GameTask.Completed;
    }

    /// <summary>
    /// An unknown id throws here, so the later steps can rely on a config being set.
    /// </summary>
    public void SetData(Data data) =>
        _collectionConfig = Service.Configs.Require<CollectionsConfig>().GetCollectionConfig(data.CollectionId)
            ?? throw new InvalidOperationException($"There is no collection {data.CollectionId}.");

    public override async GameTask Preload()
    {
        // A location may have no picture of its own yet.
        if (Location is not { LevelResultSpriteReference.IsValid: true } location)
            return;

        _locationSpriteReference = location.LevelResultSpriteReference;
        await Service.Load.Preload(_locationSpriteReference);
    }

    protected override GameTask OnOpenStart()
    {
        var location = Location;
        // Without a view config the name is empty, and the box still opens.
        _canBeFoundText.Compose(() => _canBeFoundPattern.Get(location?.DisplayName ?? ""));
        _locationNameText.Compose(() => location?.DisplayName ?? "");
        // With no picture requested, the image is left as it is.
        if (_locationSpriteReference is { } picture)
            _locationImage.Sprite = Service.Load.Get<Sprite>(picture);
        return base.OnOpenStart();
    }

    protected override GameTask OnHideComplete()
    {
        if (_locationSpriteReference is { } picture)
        {
            // The image lets go of the sprite before it is unloaded, so it doesn't keep pointing
            // at a released asset.
            _locationImage.Sprite = null;
            Service.Load.Unload(picture);
        }

        // Cleared so that the next opening can't show or unload this picture again.
        _locationSpriteReference = null;
        return base.OnHideComplete();
    }

    private static void OnCloseClicked() => MessageManager.CloseLast();

    private async GameTask Find()
    {
        var locations = Service.Data.Locations;
        var locationID = _collectionConfig.LocationID;
        if (!locations.IsUnlocked(locationID))
        {
            // A locked location only brings up its unlock text; the box stays open and no redirect
            // starts.
            FloatingMessage.Show(locations.GetUnlockText(locationID), LayerManager.MessageBox);
            return;
        }

        // Blocks the popup layer until the redirect has finished, and is lifted even if that
        // throws.
        using var blocker = new BlockerScope(LayerManager.Popup);
        await Redirect.To(RedirectType.Location, _collectionConfig.EpisodeID);
    }

    public sealed class Data
    {
        public string CollectionId = "";
    }
}

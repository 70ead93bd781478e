/*
 * Presents one unlocked feature with its title, description and large picture. SetData must come
 * before Preload, which uses the stored data to find the feature's item and load its picture.
 * OnHideComplete returns that picture to the load service, and the OK button closes the box
 * through MessageManager.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>Presents a feature whose item the player has just found.</summary>
public sealed class FeatureCollectedMessageBox : Message, IDataReceiver<FeatureCollectedMessageBox.Data>
{
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _title = null!;
    [Authored] private readonly SdfText _description = null!;
    [Authored] private readonly Button _okButton = null!;

    private AssetReference? _spriteReference;
    private Data _data;

    public void SetData(Data data) => _data = data;

    public override GameTask OnCreate()
    {
        _okButton.Click += MessageManager.CloseLast;
        return GameTask.Completed;
    }

    public override async GameTask Preload()
    {
        // The map is keyed by stage, not by the feature to unlock, so its values are searched.
        // With no match the item id is null and goes into the picture lookup like that.
        var itemId = Service.Configs.Require<FeatureUnlockConfig>().FeatureUnlockItemConfigsMap.Values
            .FirstOrDefault(item => item.FeatureType == _data.Type)?.ItemId;
        var picture = Service.Configs.Require<ItemsConfig>().GetHighResolutionSpriteReference(itemId);
        if (picture is null or { RuntimeKey: "" })
        {
            Log.Error($"Could not load high res sprite reference {itemId}");
            // Leaves before the preload, so _spriteReference stays unset and the hide has nothing
            // to unload.
            return;
        }

        _title.Text = _data.ViewConfig.Title;
        _description.Text = _data.ViewConfig.Description;

        // A request of its own even if the level has the picture loaded, since the hide gives one back.
        await Service.Load.Preload(picture);
        _spriteReference = picture;
        _icon.Sprite = Service.Load.Get<Sprite>(picture);
        _icon.SetNativeSize();
        _icon.Rebuild();
    }

    protected override GameTask OnHideComplete()
    {
        if (_spriteReference is not null)
        {
            // The icon lets go of the sprite before its reference is unloaded, so it isn't left
            // showing a released picture.
            _icon.Sprite = null;
            Service.Load.Unload(_spriteReference);
            // Cleared so that another hide can't give the same request back twice.
            _spriteReference = null;
        }

        return base.OnHideComplete();
    }

    public readonly record struct Data(FeatureType Type, FeatureUnlockViewConfig ViewConfig);
}

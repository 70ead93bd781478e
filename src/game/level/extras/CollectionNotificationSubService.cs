/*
 * Feeds the level's CollectionNotificationView, which may be absent. Preload looks up the current
 * item's id, shows or hides the view to match and requests the preview sprite. Start runs on that
 * result, because the view's Init reads the loaded sprite, and Unload releases both.
 */
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>Shows, in the level's interface, which collection item is hidden in the level.</summary>
public sealed class CollectionNotificationSubService(CollectionNotificationView? view) : CoreGameSubService
{
    private string? _itemId;
    private AssetReference? _spriteReference;

    public override async GameTask Preload()
    {
        if (view is null)
            return;
        _itemId = Service.Data.Collections.GetCurrentCollectionItemIDForLevel(GameController.LoadedLevelConfig.LocationID);
        view.SceneObject.SetActive(_itemId is not null);
        if (Service.Configs.Require<ItemsConfig>().GetItemPreviewSpriteReference(_itemId) is not { IsValid: true } sprite)
            return;
        await Service.Load.Preload(sprite);
        // Kept only once the preload has completed, so Unload gives back just what was obtained
        // here.
        _spriteReference = sprite;
    }

    public override void Start()
    {
        if (_itemId is not null)
            view?.Init(_itemId);
    }

    public override void Unload()
    {
        if (_itemId is not null)
            view?.Unload();
        if (_spriteReference is not null)
            Service.Load.Unload(_spriteReference);
        (_itemId, _spriteReference) = (null, null);
    }
}

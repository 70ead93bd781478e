/*
 * Draws one item of the tooltip: background, checkmark and opacity follow the claim at once, and
 * the picture comes when it has loaded.
 */
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI.LevelPreview;

/// <summary>One item in a <see cref="CollectionTooltipView"/>, pale until it is found.</summary>
public sealed class CollectionItemView : Component
{
    private const float MissingAlpha = 0.5f;

    [Authored] private readonly Image _background = null!;
    [Authored] private readonly Sprite _completedSprite = null!;
    [Authored] private readonly Sprite _emptySprite = null!;
    [Authored] private readonly Image _item = null!;
    [Authored] private readonly SceneObject _checkmark = null!;

    public async GameTask Init(string collectionId, string itemId)
    {
        // A missing progress record compares as null with true, so the item counts as not found.
        var isClaimed = Service.Data.Collections.GetProgress(collectionId)?.IsItemClaimed(itemId) == true;
        _background.Sprite = isClaimed ? _completedSprite : _emptySprite;
        _checkmark.SetActive(isClaimed);
        _item.SetAlpha(isClaimed ? 1 : MissingAlpha);

        var reference = Service.Configs.Require<ItemsConfig>().ItemViewConfigs[itemId].PreviewSpriteReference;
        var sprite = await Service.Load.GetAsync<Sprite>(reference);
        // The view may be gone by the time the sprite arrives, and must not be touched then.
        if (!this.IsAlive())
            return;

        _item.Sprite = sprite;
        // The size comes from the sprite, so it can only be set after it.
        _item.SetNativeSize();
    }
}

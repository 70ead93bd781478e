/*
 * Shows one target's picture, its collected amount and a completed icon, and reacts when a
 * matching item lands. SetData loads the picture and subscribes to the finder's landing event;
 * each landing of its item then bounces the cell and redraws the amount. Unload releases the
 * picture and unsubscribes, and copes with a SetData that stopped partway. The row reads Priority
 * to order the cells.
 */
using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Core.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A cell of the targets bar. It counts when an item lands, although its target counts at the click.</summary>
public sealed class LevelTargetItemView : AnimatedListElement, ILevelTargetable
{
    [Authored] private readonly Image _image = null!;
    [Authored] private readonly SdfText? _amountText;
    [Authored] private readonly Image? _completedIcon;
    [Authored] private readonly float _changeAnimDuration;
    [Authored] private readonly Curve _changeAnimCurve = Curve.Constant(1);
    [Authored] private readonly ParticleSystem? _collectVfx;
    [Authored] private readonly AssetReference? _completeSound;

    private ItemFinderSubService? _itemFinder;
    private AssetReference? _previewReference;

    /// <summary>Null until its picture has loaded, and after <see cref="Unload"/>.</summary>
    public LevelTarget? Target { get; private set; }

    /// <summary>
    /// A finished target gives 0 and sorts to the right; an unfinished one, or a cell without a
    /// target, gives 0.5. Progress is a float, hence the approximate comparison.
    /// </summary>
    public override float Priority => Target is { } target && Maths.Approximately(target.Progress, 1) ? 0 : 0.5f;

    public async GameTask SetData(IGameController gameController, LevelTarget target)
    {
        var preview = Service.Configs.Require<ItemsConfig>().GetItemPreviewSpriteReference(target.ItemID)
            ?? throw new InvalidOperationException($"The target '{target.ItemID}' is no known item.");

        // A request of its own, since the board may show the same picture and gives its own back.
        await Service.Load.Preload(preview);
        // Stored only after the preload succeeded, so Unload gives back only a request that was
        // really made.
        _previewReference = preview;
        _image.SetNativeSprite(Service.Load.Get<Sprite>(preview));
        SoundManager.PreloadRemoteSoundIfNotEmpty(_completeSound);
        // Set after the await, which keeps a cell without a picture out of lookups by target.
        Target = target;
        _itemFinder = gameController.RequireSubService<ItemFinderSubService>();
        _itemFinder.ItemFoundFlyCompleted.Add(ArrivalStage.TargetsStrip, OnItemFlyCompleted);
        ShowAmount(target);
    }

    public void Unload()
    {
        // The image lets go of the sprite before the asset behind it is released.
        _image.Sprite = null;
        // Each field is checked for null since SetData may have failed early. All are cleared
        // below, so a second call releases nothing twice.
        if (_previewReference is not null)
            Service.Load.Unload(_previewReference);
        _itemFinder?.ItemFoundFlyCompleted.Remove(OnItemFlyCompleted);
        (_previewReference, _itemFinder, Target) = (null, null, null);
    }

    /// <summary>
    /// The curve's value is the uniform scale, so the default constant curve of 1 shows no bounce.
    /// </summary>
    public Tween PlayBounce() => _changeAnimCurve
        .DoCurve(_changeAnimDuration, scale => Scale = new Vector3(scale))
        .SetupLink(SceneObject);

    public void PlayCollectAnimation() => _collectVfx?.Play();

    private void OnItemFlyCompleted(ItemView item)
    {
        // The event reports every landed item, so each cell picks out its own by id.
        if (Target is not { } target || item.ID != target.ItemID)
            return;

        if (target.IsCompleted)
            SoundManager.PlayRemoteSoundIfNotEmpty(_completeSound);
        PlayBounce();
        ShowAmount(target);
    }

    /// <summary>
    /// Reads the target as it stands at this moment rather than counting landings. The icon and the
    /// amount exclude each other: 2/3 shows the text, 3/3 shows the icon.
    /// </summary>
    private void ShowAmount(LevelTarget target)
    {
        _completedIcon?.SceneObject.SetActive(target.IsCompleted);
        _amountText?.SceneObject.SetActive(!target.IsCompleted);
        _amountText?.Text = $"{target.AmountCollected}/{target.InitialAmount}";
    }
}

using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI.StoreViews;

/// <summary>
/// A category's offers in rows. Its template's layout places them; the panel only grows to hold each new row.
/// </summary>
public sealed class StoreGridPanel : ListElement
{
    private const float ShineInterval = 1.25f;

    /// <summary>The offers in a row.</summary>
    [Authored] private readonly int _addSizeEveryNItem = 1;

    /// <summary>The gap above every row but the first.</summary>
    [Authored] private readonly float _sizeOffset;

    [Authored] private readonly Curve _scaleCurve = Curve.Constant(1);
    [Authored] private readonly float _scaleDuration;

    private readonly List<BaseStoreGridPanelItem> _items = [];
    private Sequence? _highlightsSequence;
    private Tween? _redirectScaleTween;

    public IReadOnlyList<BaseStoreGridPanelItem> Items => _items;

    public void Add(BaseStoreGridPanelItem item)
    {
        item.Transform.SetParent(Transform, keepWorldPose: false);
        _items.Add(item);
        AddItemSize(item);
    }

    /// <summary>Sweeps a shine over each offer in turn, for as long as the panel lives.</summary>
    public void PlayHighlights()
    {
        if (_items.Count == 0)
            return;

        _highlightsSequence?.Kill();
        _highlightsSequence = new Sequence().SetupLink(SceneObject);
        foreach (var item in _items)
            _highlightsSequence.AppendCallback(item.PlayShine).AppendInterval(ShineInterval);
        _highlightsSequence.SetLoops(Tween.Endless);
    }

    /// <summary>Draws the eye to the offer of the resource that the player came for.</summary>
    public void PlayRedirectHighlight(string resourceType)
    {
        if (GetHighlightTarget(resourceType) is not { } target)
            return;

        _redirectScaleTween?.Kill();
        _redirectScaleTween = _scaleCurve
            .DoCurve(_scaleDuration, scale => target.Transform.LocalScale = new Vector3(scale))
            .SetupLink(SceneObject);
    }

    public void OnHideStart() => _highlightsSequence?.Kill();

    /// <summary>The first offer that grants the resource, or else the first offer.</summary>
    public BaseStoreGridPanelItem? GetHighlightTarget(string resourceType)
    {
        if (_items.Count == 0)
            return null;
        if (!Enum.GetNames<ResourceType>().Contains(resourceType) || _items.Count == 1)
            return _items[0];

        var type = Enum.Parse<ResourceType>(resourceType);

        var config = Service.Configs.Require<StoreConfig>();
        return _items.Find(item => config.GetCurrencyConfig(item.SlotConfig.ItemID)?.Resource == type) ?? _items[0];
    }

    // The first offer of each row adds a row, and each row after the first its gap.
    private void AddItemSize(BaseStoreGridPanelItem item)
    {
        var count = _items.Count;
        if (_addSizeEveryNItem != 1 && count != 1 && (count - 1) % _addSizeEveryNItem != 0)
            return;

        var grow = item.Size.Y + (count > 1 ? _sizeOffset : 0);
        var size = Size;
        Size = size with { Y = size.Y + grow };
    }
}

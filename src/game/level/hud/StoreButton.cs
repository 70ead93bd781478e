using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The way from a level to the store. While there are advertisements, it also offers to end them.</summary>
public sealed class StoreButton : Button
{
    [Authored] private readonly Transform _storeState = null!;
    [Authored] private readonly Transform _noAdsState = null!;

    /// <summary>How long a face stays.</summary>
    [Authored] private readonly float _animationInterval = 2;

    /// <summary>How long a face takes to shrink or grow.</summary>
    [Authored] private readonly float _animationDuration = 0.3f;

    [Authored] private readonly StoreNotificationView _notificationView = null!;

    private Sequence? _tween;
    private ItemFinderSubService? _itemFinder;

    /// <summary>The items found and not yet arrived: the tap area stays off until the last of them lands.</summary>
    private readonly HashSet<ItemView> _flying = [];

    /// <summary>An item arrived while the pointer was down: the tap area comes back once it is up.</summary>
    private bool _isWaitingForRelease;

    public void Init()
    {
        _notificationView.Init();
        KeepStoreFace();
        if (!Service.Data.Store.NoAdsPurchased)
        {
            _tween = new Sequence().SetupLink(SceneObject);
            AppendSwitch(_tween, _storeState, _noAdsState);
            AppendSwitch(_tween, _noAdsState, _storeState);
            _tween.SetLoops(Tween.Endless);
            Service.Data.Store.NoAdsWasPurchased += KeepStoreFace;
        }

        _itemFinder = Services.Get<CoreGameService>()?.RequireSubService<ItemFinderSubService>();
        _itemFinder?.ItemCollectStarted += OnItemCollectStarted;
        _itemFinder?.ItemFoundFlyCompleted.Add(ArrivalStage.Widgets, OnItemArrived);
    }

    public void Unload()
    {
        _notificationView.Unsubscribe();
        KeepStoreFace();
        _itemFinder?.ItemCollectStarted -= OnItemCollectStarted;
        _itemFinder?.ItemFoundFlyCompleted.Remove(OnItemArrived);
        _flying.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (!_isWaitingForRelease || Input.MouseHeld)
            return;

        _isWaitingForRelease = false;
        Collider?.Enabled = true;
    }

    private void AppendSwitch(Sequence loop, Transform from, Transform to) => loop
        .AppendInterval(_animationInterval)
        .Append(from.TweenScaleXY(0, _animationDuration).SetEase(Ease.InBack))
        .Append(to.TweenScaleXY(1, _animationDuration).SetEase(Ease.OutBack));

    private void KeepStoreFace()
    {
        Service.Data.Store.NoAdsWasPurchased -= KeepStoreFace;
        _tween?.Kill();
        (_storeState.LocalScale, _noAdsState.LocalScale) = (Vector3.One, Vector3.UnitZ);
    }

    private void OnItemCollectStarted(ItemView item)
    {
        _flying.Add(item);
        _isWaitingForRelease = false;
        Collider?.Enabled = false;
    }

    // A press that began while the tap area was off may lie on a thing in the level behind the button. Were the
    // button to come back under the pointer now, it would take that press's release, and the click would be lost.
    private void OnItemArrived(ItemView item)
    {
        _flying.Remove(item);
        _flying.RemoveWhere(flying => !flying.IsAlive());
        if (_flying.Count > 0)
            return;

        if (Input.MouseHeld)
            _isWaitingForRelease = true;
        else
            Collider?.Enabled = true;
    }
}

/*
 * Builds one tween that shows rewards travelling to their counters. Collect staggers the rewards
 * and holds a camera request for their layer. Present finds the target panel and splits a reward
 * into copies, and Land reports each arrival back to that panel.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>
/// Flies rewards to the top bar. It only shows them: credit the wallet first, without its animated event, and the
/// counters rise as the icons land.
/// </summary>
public static class ResourcesCollector
{
    private const string CameraOwner = nameof(ResourcesCollector);
    private const int MaxCopies = 7;
    private const float RewardInterval = 0.2f;
    private const float CopyDelay = 0.05f;
    private const float Tail = 0.25f;

    /// <param name="callback">Runs when all have landed, a little before the tween completes.</param>
    /// <param name="itemLayer">The layer of the window that hands them out.</param>
    public static Tween Collect(IEnumerable<IRewardCollectable> rewards, bool outlined, Action? callback, int itemLayer)
    {
        CameraManager.AddCameraRequest(CameraOwner, itemLayer);
        // Owner and layer must match those of the request above, or it would stay in place.
        var show = new Sequence().OnKill(() => CameraManager.RemoveCameraRequest(CameraOwner, itemLayer));
        var index = 0;
        // Starts fall at 0, 0.2, 0.4 and so on, whether or not the previous reward has landed.
        foreach (var reward in rewards)
            show.Insert(RewardInterval * index++, Present(reward, outlined, itemLayer));
        return show.AppendCallback(() => callback?.Invoke()).AppendInterval(Tail);
    }

    /// <inheritdoc cref="Collect(IEnumerable{IRewardCollectable}, bool, Action, int)"/>
    public static Tween Collect(IRewardCollectable reward, bool outlined, Action? callback, int itemLayer) =>
        Collect([reward], outlined, callback, itemLayer);

    private static Tween Present(IRewardCollectable reward, bool outlined, int layer)
    {
        var start = reward.StartRewardTransform.Position;
        // Without a panel for this resource the indicator view stands in, and no landing is
        // reported.
        if (TopBarPanel.GetPanel(reward.ResourceType) is not { } target)
            return AddResourceIndicatorView.ShowCollectAnimation(reward.ResourceType, reward.Quantity, start);

        target.Show(layer);
        var end = target.RewardsTargetTransform.Position;
        var distance = Vector2.Distance(start.XY(), end.XY());
        var quantity = reward.Quantity;
        // A quantity of 3 flies 3 copies and 250 flies 7; zero still flies one, so that something
        // lands.
        var copies = quantity.Clamp(1, MaxCopies);
        var flight = new Sequence().OnStart(() => reward.OnCollectAnimationStarted(layer));
        // Copies share one start, so duration alone spaces them: at distance 10 the first takes
        // (0.2 + 0.45) * 0.75 = 0.4875 and each later one 0.0375 more. Land relies on this order.
        for (var i = 0; i < copies; i++)
            flight.Insert(0, FlyCopy(i, duration: (0.2f + 0.05f * i + 0.045f * distance) * 0.75f));
        return flight;

        Tween FlyCopy(int index, float duration) => FlyingResourceIconView.Launch(
            copy => copy.SetData(reward.ResourceType, reward.IconSize, outlined),
            layer,
            (start, end, duration, CopyDelay),
            () => Land(index));

        void Land(int index)
        {
            target.OnMoveRewardComplete();
            // The first landing raises the counter by the whole quantity, not by a share per copy.
            if (index == 0)
            {
                target.OnFirstItemFlightComplete();
                target.AdjustAsync(quantity).Forget();
            }

            target.OnItemFlightComplete();
            if (index == copies - 1)
                target.OnAllItemsFlightComplete();
        }
    }
}

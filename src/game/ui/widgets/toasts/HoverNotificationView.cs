/*
 * Plays a banner for one notification and gives its view back to the pool. PlayAsync picks the
 * view by the type of the data, lets SetData fill it and then awaits the sequence of PlayInternal.
 * The static _instance is shared by all callers and marks that a banner is up, so a caller that
 * wants its data shown must wait for the earlier task to end.
 */
using System;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>A banner that drops in from above the screen, stays for a second and slides back.</summary>
public class HoverNotificationView : Element, IRecyclable
{
    private const float AnimationDuration = 0.5f;
    private const float IntervalDuration = 1;
    private const float HeightAboveScreen = 10;
    /// <summary>
    /// Larger than HeightAboveScreen, so the container comes to rest 7 units below the top edge:
    /// with the edge at 20 it starts at 30 and stops at 13.
    /// </summary>
    private const float Drop = 17;

    /// <summary>
    /// Keeps a view that was just taken out of sight until PlayInternal places it, as SetData runs
    /// in between.
    /// </summary>
    private static readonly Vector3 OffScreen = new(1000, 1000, 0);

    private static HoverNotificationView? _instance;

    /// <summary>The part that moves.</summary>
    [Authored] private readonly Transform _container = null!;

    [Authored]
    protected Image Icon { get; } = null!;

    [Authored]
    protected SdfText Description { get; } = null!;

    [Authored]
    protected ParticleSystem OpenVfx { get; } = null!;

    /// <summary>Ends when the banner is back in the pool. While one plays, another is dropped.</summary>
    public static async GameTask PlayAsync(BaseNotificationData data, int layer)
    {
        if (_instance.IsAlive())
        {
            Log.Warning("Attempt to reuse already existing notification view");
            return;
        }

        try
        {
            _instance = GetView(data);
            _instance.SetData(data);
            await _instance.PlayInternal(layer);
        }
        finally
        {
            // Also runs when GetView throws. The field then still holds what it had before the
            // call, which was not alive.
            Recycler.Release(ref _instance);
        }
    }

    protected virtual void SetData(BaseNotificationData data)
    {
    }

    /// <summary>
    /// A new kind of data needs a branch here, and a return type wide enough for its view. Until
    /// then it ends in the exception, which NotificationsService logs.
    /// </summary>
    private static TaskProgressHoverNotificationView GetView(BaseNotificationData data) =>
        data is TaskProgressNotificationData
            ? CreateView<TaskProgressHoverNotificationView>()
            : throw new ArgumentException($"Unknown notification data {data}");

    private static T CreateView<T>()
        where T : HoverNotificationView
    {
        var view = Pooled.Take<T>();
        (view.Position, view.Rotation) = (OffScreen, Vector3.Zero);
        return view;
    }

    private Sequence PlayInternal(int layer)
    {
        var camera = CameraUtility.RequireCamera(layer);
        var start = camera.ViewRect().YMax + HeightAboveScreen;
        Position = new Vector3(0, start, camera.BeyondNearPlane(2).Z);
        _container.SetPosition(y: start);
        // Takes 2 seconds in all: 0.5 down, 1 at rest and 0.5 up. OutBack goes a little past the
        // resting place before it settles, and InBack dips before it leaves.
        return new Sequence().SetLink(this)
            .Append(_container.TweenMoveY(start - Drop, AnimationDuration).SetEase(Ease.OutBack))
            .AppendInterval(IntervalDuration)
            .Append(_container.TweenMoveY(start, AnimationDuration).SetEase(Ease.InBack));
    }
}

/*
 * Shows a single reward amount: ShowCollectAnimation takes a view from the pool, fills it in,
 * places it and returns the tween of its show animation.
 */
using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The "+5" that pops up for a reward that has no counter to fly to.</summary>
public sealed class AddResourceIndicatorView : ListElement
{
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amountText = null!;
    [Authored] private readonly StateHandler _showAnimation = null!;

    public static Tween ShowCollectAnimation(ResourceType type, int amount, Vector3 startPosition)
    {
        var view = Pooled.Take<AddResourceIndicatorView>();
        view._icon.Sprite = type.GetSprite(outlined: true);
        view._amountText.Text = FormattableString.Invariant($"+{amount}");
        view.Position = startPosition - Vector3.UnitZ;
        // Release hangs on the kill, not on completion, so a caller that cuts the animation short
        // also returns the view to the pool.
        return view._showAnimation.PlayApplyAnimation().OnKill(() => Recycler.Release(view));
    }
}

using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>A list that can scroll itself to an element.</summary>
public class VerticalListViewWithScroll : VerticalListView
{
    /// <summary>The share of the whole way that it scrolls in a second.</summary>
    [Authored] private readonly float _animatedScrollSpeed = 0.3f;

    /// <summary>Brings the element as near to the middle as it can. An index outside the list does nothing.</summary>
    public async GameTask ShowAsync(int index)
    {
        if (index < 0 || index >= Count)
            return;

        var element = Items[index];
        var offset = element == FloatingElement ? FloatingElementPositionOffset.Y : -element.LocalPosition.Y;
        var target = Maths.InverseLerp(ContainerMinPosition, ContainerMaxPosition, offset);
        var duration = MathF.Abs(target - ContainerNormalizedPosition) / _animatedScrollSpeed;
        await Tween.To(() => ContainerNormalizedPosition, SetContainerNormalizedPosition, target, duration).SetLink(this);
    }

    public void StopScroll() => StopScrolling();
}

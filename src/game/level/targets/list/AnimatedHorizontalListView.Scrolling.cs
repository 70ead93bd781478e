/*
 * Moves the row's container so that a chosen element comes into view, alone or together with a
 * wave of bounces. Both public methods end in the private ScrollTo, which checks the index, stops
 * the current scrolling and tweens the container. It also keeps the count behind ScrollInProgress,
 * which OnLateUpdate reads to hold back the row's own movement meanwhile.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk.Core.UI;

public sealed partial class AnimatedHorizontalListView
{
    private const float ScrollDuration = 0.3f;
    private const int LongRow = 22;
    private const float LongRowIntervalFactor = 0.55f;

    /// <summary>
    /// A count and not a flag, so that one scroll ending does not hide another that is still
    /// awaited.
    /// </summary>
    private int _runningScrolls;

    /// <summary>True while a scripted scroll runs.</summary>
    public bool ScrollInProgress => _runningScrolls > 0;

    /// <summary>Centres the element, as far as the ends allow. One that is not in the row is ignored.</summary>
    public GameTask ScrollTo(AnimatedListElement element)
    {
        // Ends the wait of a running sort, which would otherwise scroll to the first element
        // afterwards and override this request.
        _cancellationTokenSource?.Cancel();
        return ScrollTo(IndexOf(element), AnchorPosition.Center, ScrollDuration);
    }

    /// <summary>Bounces the cells one after another while the row scrolls to its end.</summary>
    public GameTask PlayScrollWithBounce(float interval)
    {
        // Keeps long rows short in time. At an interval of 0.08, 21 cells take 1.68 s, while 22
        // cells use a step of 0.044 and take about 0.97 s.
        var step = Count >= LongRow ? interval * LongRowIntervalFactor : interval;
        for (var i = 0; i < Count; i++)
            (Items[i] as LevelTargetItemView)?.PlayBounce().SetDelay(step * i);
        // The last bounce starts one step before the scroll ends. An empty row passes index -1,
        // which returns at once.
        return ScrollTo(Count - 1, AnchorPosition.Center, step * Count);
    }

    private async GameTask ScrollTo(int index, AnchorPosition anchorPosition, float duration)
    {
        // Also catches the -1 that IndexOf gives for an element outside the row.
        if (index < 0 || index >= Count)
            return;

        StopScrolling();
        var end = PositionHandle(Container.LocalPosition.WithX(CalculateScrollPositionX(Items[index], anchorPosition)));
        _runningScrolls++;
        await Container.TweenLocalMove(end, duration).SetEase(Ease.InOutSine);
        _runningScrolls--;
    }

    private float CalculateScrollPositionX(ListElement element, AnchorPosition anchorPosition)
    {
        // The container moves against the element: one at x 300 needs the container at -300. The
        // floating element uses its separately kept offset instead of its own position.
        var offset = element == FloatingElement ? FloatingElementPositionOffset.X : -element.LocalPosition.X;
        return offset + anchorPosition switch
        {
            AnchorPosition.StartListArea => Width / 2 - LeftIndent - element.Width / 2,
            AnchorPosition.Center => (RightIndent - LeftIndent) / 2,
            AnchorPosition.EndListArea => RightIndent - Width / 2 + element.Width / 2,
            _ => throw new ArgumentOutOfRangeException(nameof(anchorPosition), anchorPosition, null),
        };
    }

    private GameTask ScrollToFirstIfHighPriority() =>
        FirstElement is AnimatedListElement first && Maths.Approximately(first.Priority, 1)
            ? ScrollTo(first)
            : GameTask.Completed;
}

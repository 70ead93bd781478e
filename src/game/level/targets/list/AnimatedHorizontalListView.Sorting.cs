/*
 * Reorders the row by priority and moves the cells to their new places, at once or with animation.
 * UpdateElements wraps the work in its start and finish events, SortElements rewrites Items, and
 * MovePositions lays the cells out and waits for the slide. Removing an element reuses
 * MovePositions to close the gap. One move sequence and one cancellation source are shared, so a
 * new layout first ends the previous one.
 */
using System;
using System.Linq;
using System.Numerics;
using System.Threading;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Core.UI;

public sealed partial class AnimatedHorizontalListView
{
    private const float ScaleDuration = 0.2f;
    private const float SlideDuration = 0.3f;
    private const float RecenterDuration = 0.5f;

    private Sequence? _movingTween;

    /// <summary>Ends the wait for <see cref="_movingTween"/>, which plays on.</summary>
    private CancellationTokenSource? _cancellationTokenSource;

    public event Action? MoveFinished;

    public event Action? UpdateStateStarted;

    public event Action? UpdateStateFinished;

    public bool UpdateElementsInProgress { get; private set; }

    /// <summary>Sorts by falling priority, equal ones keeping their order, and lays the row out again.</summary>
    public async GameTask UpdateElements(bool withAnimation)
    {
        UpdateStateStarted?.Invoke();
        UpdateElementsInProgress = true;
        // With animation this lasts until the slide ends or its wait is cancelled by a newer
        // layout or a ScrollTo, and only then is the finish reported.
        await Sort(withAnimation);
        UpdateElementsInProgress = false;
        UpdateStateFinished?.Invoke();
    }

    private GameTask Sort(bool withAnimation)
    {
        if (Count > 0)
            return MovePositions(withAnimation, swapped: SortElements());

        // An empty row has nothing to move, but listeners still get their signal.
        MoveFinished?.Invoke();
        return GameTask.Completed;
    }

    /// <returns>Whether the order changed.</returns>
    private bool SortElements()
    {
        var swapped = false;
        // AnimatedElements is a copy, so Items can be written during the loop. The indices fit
        // only while Items holds nothing but AnimatedListElements. Priorities 0.5, 0, 0.5 for A,
        // B, C give A, C, B: the last two slots are rewritten and the result is true.
        foreach (var (index, element) in AnimatedElements.OrderByDescending(static e => e.Priority).Index())
        {
            if (Items[index] != element)
                (Items[index], swapped) = (element, true);
        }

        return swapped;
    }

    private async GameTask MovePositions(bool withAnimation, bool swapped)
    {
        StopScrolling();
        // Releases an earlier call that still waits for its slide, so that it does not scroll the
        // row on its own afterwards.
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = new CancellationTokenSource();
        var token = _cancellationTokenSource.Token;
        _movingTween?.Kill();
        // The field must be set before PositionAllElements, which joins the cells' moves to it.
        // The local keeps this call on its own sequence even if a later layout replaces the field.
        var moves = _movingTween = new Sequence().SetLink(this);
        PositionAllElements(withAnimation);
        if (!withAnimation)
        {
            Transform.SetLocalPosition(x: 0);
            MoveFinished?.Invoke();
            return;
        }

        // Only a changed order brings the row back to x 0. Closing a gap after a removal keeps the
        // player's scroll position.
        if (swapped)
            _ = moves.Join(Transform.TweenLocalMoveX(0, RecenterDuration));
        _ = moves.OnComplete(() =>
        {
            IsPressed = false;
            MoveFinished?.Invoke();
        });
        // Cancelling ends only this wait and comes back as true instead of an exception. The view
        // may also have been destroyed meanwhile, hence the check that it is alive.
        var isCancelled = await moves.ToTask().WithCancellation(token).SuppressCancellation();
        if (swapped && !isCancelled && this.IsAlive())
            ScrollToFirstIfHighPriority().Forget();
    }

    private void PositionAllElements(bool withAnimation)
    {
        // Tracks the left edge of the next cell, while positions are centres. With a start of
        // -280, widths of 100 and a space of 10, the centres are -230, -120 and so on.
        var edge = MinX + LeftIndent;
        foreach (var element in Items)
        {
            // Older tweens must stop before the new position is set, or they would keep moving the
            // cell.
            Tween.KillAll(element.Transform);
            var x = edge + element.Width / 2;
            if (withAnimation)
                _movingTween?.Join(CreateMoveXTween(element.Transform, x));
            else
                element.LocalPosition = new Vector3(x, 0, RestingZ);
            edge += element.Width + Space;
        }
    }

    // What moves left passes in front of what moves right.
    private Sequence? CreateMoveXTween(Transform element, float targetX)
    {
        if (Maths.Approximately(element.LocalPosition.X, targetX))
            return null;

        // The cell takes its depth and scale for the whole slide, which lasts 0.2 + 0.3 + 0.2 =
        // 0.7 s.
        var (z, scale) = element.LocalPosition.X > targetX ? (-0.4f, 1.1f) : (0.5f, 0.9f);
        element.LocalPosition = element.LocalPosition.WithZ(z);
        return new Sequence().SetTarget(SceneObject).SetLink(this)
            .Append(element.TweenScale(scale, ScaleDuration).SetEase(Ease.InBack))
            .Append(element.TweenLocalMoveX(targetX, SlideDuration).SetEase(Ease.OutQuad))
            .Append(element.TweenScale(1, ScaleDuration).SetEase(Ease.OutBack))
            .OnComplete(Rest)
            .OnKill(Rest);

        // Hooked to both completion and kill, so an interrupted slide does not leave the cell
        // scaled or at the wrong depth. The cell may already be destroyed by then.
        void Rest()
        {
            if (element.IsAlive())
                (element.LocalScale, element.LocalPosition) = (Vector3.One, element.LocalPosition.WithZ(RestingZ));
        }
    }
}

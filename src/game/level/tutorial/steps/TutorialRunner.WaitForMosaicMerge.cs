/*
 * Watches two mosaic groups at once through a single handler and completion source. Prepare looks
 * both up, subscribes to each and waits; whichever merges first resolves the source, and the step
 * completes.
 */
using System;
using Quillmar.Engine;
using Vesk.Core.MiniGames;

namespace Vesk.Tutorial;

public abstract partial class TutorialRunner
{
    /// <summary>Holds the tutorial until either of two mosaic groups takes in another group.</summary>
    protected sealed class WaitForMosaicMerge(
        Func<MosaicGroup?> getFirstMosaicPieceFunc, Func<MosaicGroup?> getSecondMosaicPieceFunc) : TutorialStep
    {
        private readonly Func<MosaicGroup?> _getFirstMosaicPieceFunc = getFirstMosaicPieceFunc;
        private readonly Func<MosaicGroup?> _getSecondMosaicPieceFunc = getSecondMosaicPieceFunc;

        private MosaicGroup _first = null!;
        private MosaicGroup _second = null!;
        private CompletionSource _merged = null!;

        protected override async GameTask Prepare()
        {
            Start();
            // Both groups are looked up before either is subscribed to, so a missing one throws
            // with no handler left behind.
            _first = _getFirstMosaicPieceFunc() ?? throw new InvalidOperationException("No first mosaic group to watch.");
            _second = _getSecondMosaicPieceFunc()
                ?? throw new InvalidOperationException("No second mosaic group to watch.");
            _merged = new CompletionSource();
            _first.MergePerformedAsync += OnMergePerformed;
            _second.MergePerformedAsync += OnMergePerformed;
            await _merged.Task;
            Complete();
        }

        // The merge goes on at once; the tutorial does not hold it up.
        private GameTask OnMergePerformed()
        {
            // Either group may have raised the event, so the handler leaves both; otherwise the
            // other group would keep calling a finished step.
            _first.MergePerformedAsync -= OnMergePerformed;
            _second.MergePerformedAsync -= OnMergePerformed;
            // The Try form tolerates a source that is already resolved.
            _merged.TrySetResult();
            return GameTask.Completed;
        }
    }
}

using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Vesk.Core.MiniGames;

namespace Vesk.ContentTool;

/// <summary>
/// A mosaic can be finished only if its pieces' links join them all, and both ends of a link agree. Pieces that start
/// within the merge distance of each other would join at the first drop anywhere near, without the player.
/// </summary>
internal sealed class MosaicRule : ContentRule
{
    public override IEnumerable<Fault> Check() => InTemplates<MosaicMiniGame>(FindProblems);

    internal static IEnumerable<string> FindProblems(MosaicMiniGame mosaic)
    {
        var pieces = mosaic.MosaicPieces;
        if (pieces.Count == 0)
        {
            yield return "A mosaic needs pieces.";
            yield break;
        }

        var links = new HashSet<(int, int)>();
        for (var i = 0; i < pieces.Count; i++)
        {
            foreach (var id in pieces[i].ConnectableTargetIds)
            {
                if (id < 0 || id >= pieces.Count)
                {
                    yield return $"Piece {i} links to {id}, which is no piece.";
                    continue;
                }

                // One way is enough for a drop, but the hint looks for a pair from the earlier piece only.
                if (pieces[id].ConnectableTargetIds is { Count: > 0 } back && !back.Contains(i))
                    yield return $"Piece {i} links to piece {id}, but {id} does not link back.";
                links.Add((i, id));
            }
        }

        if (!IsConnected(pieces, links))
            yield return "Its pieces' links do not join them all into one picture.";

        foreach (var start in StartingLayouts(mosaic))
        {
            foreach (var (i, j) in Pairs(pieces.Count))
            {
                if (Vector3.Distance(start[i], start[j]) <= mosaic.ConnectionThreshold)
                {
                    yield return $"Pieces {i} and {j} start within {mosaic.ConnectionThreshold} units of each other.";
                }
            }
        }
    }

    /// <summary>Where the pieces lie at the start, and, for a mosaic with spawners, where they lie once all are out.</summary>
    private static IEnumerable<Vector3[]> StartingLayouts(MosaicMiniGame mosaic)
    {
        var pieces = mosaic.MosaicPieces;
        var start = pieces.Select(piece => piece.Transform.Position).ToArray();
        yield return start;
        if (mosaic is not AnimatedMosaicMiniGame { Spawners.Count: > 0 } animated)
            yield break;

        var released = start.ToArray();
        foreach (var spawner in animated.Spawners)
        {
            var index = pieces.ToList().IndexOf(spawner.TargetObject);
            if (index >= 0)
                released[index] = spawner.TargetPosition.Position;
        }

        yield return released;
    }

    // A piece without links joins any group, and so every other piece.
    private static bool IsConnected(IReadOnlyList<MosaicPiece> pieces, HashSet<(int, int)> links)
    {
        bool Joined(int a, int b) => links.Contains((a, b)) || links.Contains((b, a))
            || pieces[a].ConnectableTargetIds.Count == 0 || pieces[b].ConnectableTargetIds.Count == 0;

        var reached = new HashSet<int> { 0 };
        var queue = new Queue<int>([0]);
        while (queue.TryDequeue(out var piece))
        {
            foreach (var other in Enumerable.Range(0, pieces.Count).Where(other => Joined(piece, other)))
            {
                if (reached.Add(other))
                    queue.Enqueue(other);
            }
        }

        return reached.Count == pieces.Count;
    }

    private static IEnumerable<(int, int)> Pairs(int count) =>
        from i in Enumerable.Range(0, count)
        from j in Enumerable.Range(i + 1, count - i - 1)
        select (i, j);
}

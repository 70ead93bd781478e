using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Core.MiniGames;

namespace Vesk.ContentTool;

/// <summary>
/// Each thing of a tap sequence comes out where the one before it went, and a transformed thing keeps its tap area. A
/// thing that comes out behind an earlier one's area can never be clicked, as the nearer area takes every click.
/// </summary>
internal sealed class TapSequenceRule : ContentRule
{
    public override IEnumerable<Fault> Check() => InTemplates<TapMiniGame>(FindProblems);

    internal static IEnumerable<string> FindProblems(TapMiniGame game)
    {
        List<(string Name, Bounds Area)> before = [];
        for (var i = 0; i < game.TapItems.Count; i++)
        {
            var item = game.TapItems[i].Item;
            if (item.GetComponent<BoxCollider2D>() is not { } collider)
            {
                yield return $"{item.Name} has no tap area.";
                continue;
            }

            var place = i == 0 ? null : game.TapItems[i - 1].NextItemPosition;
            var area = collider.Bounds;
            area.Center += (place?.Position ?? item.Transform.Position) - item.Transform.Position;
            foreach (var (name, earlier) in before.Where(earlier => Overlap(earlier.Area, area)))
            {
                if (area.Center.Z >= earlier.Center.Z)
                    yield return $"{item.Name} comes out behind the tap area of {name}, which would take its clicks.";
            }

            before.Add((item.Name, area));
        }
    }

    private static bool Overlap(Bounds first, Bounds second) =>
        first.Min.X < second.Max.X && second.Min.X < first.Max.X && first.Min.Y < second.Max.Y && second.Min.Y < first.Max.Y;
}

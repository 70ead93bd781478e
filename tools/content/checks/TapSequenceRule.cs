using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Vesk.Core.MiniGames;

namespace Vesk.ContentTool;

/// <summary>
/// A tapped thing stays on the board, collider and all, once it is transformed. So each next one must come up in front
/// of every one before it that it overlaps, or the click meant for it lands on one that no longer answers.
/// </summary>
internal sealed class TapSequenceRule : ContentRule
{
    public override IEnumerable<Fault> Check() => InTemplates<TapMiniGame>(FindProblems);

    internal static IEnumerable<string> FindProblems(TapMiniGame game)
    {
        var steps = game.TapItems;
        var places = new Vector3[steps.Count];
        for (var k = 0; k < steps.Count; k++)
        {
            places[k] = k > 0 && steps[k - 1].NextItemPosition is { } next
                ? next.Position
                : steps[k].Item.Transform.Position;
            for (var earlier = 0; earlier < k; earlier++)
            {
                if (places[k].Z >= places[earlier].Z
                    && Overlap(steps[k].Item, places[k], steps[earlier].Item, places[earlier]))
                    yield return $"Step {k} comes up behind step {earlier}, which a click would reach first.";
            }
        }
    }

    private static bool Overlap(Component one, Vector3 at, Component other, Vector3 otherAt) =>
        Area(one, at) is { } a && Area(other, otherAt) is { } b
        && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Its collider's rectangle with the thing moved there; none for a thing without one.</summary>
    private static (Vector2 Min, Vector2 Max)? Area(Component thing, Vector3 at)
    {
        if (thing.GetComponent<BoxCollider2D>() is not { } area)
            return null;
        var scale = thing.Transform.LossyScale.XY();
        var center = at.XY() + (area.Offset * scale);
        var reach = Vector2.Abs(area.Size * scale) / 2;
        return (center - reach, center + reach);
    }
}

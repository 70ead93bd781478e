/*
 * Compares the wheel popup's layout with the number of sections in the wheel's config. Check finds
 * templates whose root has the popup and matches the number of sectors first; only then does
 * FindProblem measure each sector's parentage and angle. AngleOf and TurnsWith supply those two
 * measurements from the transforms.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.ContentTool;

/// <summary>
/// A spin turns the wheel by a sector's share of a turn for each place in the wheel's sections, so the popup needs a
/// sector for each section, turning with the wheel and going clockwise from the pointer.
/// </summary>
internal sealed class WheelSectorsRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        // Only the first wheel config is used. With none the value is 0, and the rule ends without
        // faults.
        var sections = All<WheelOfFortuneConfig>().Select(file => file.Asset.SectionsAmount).FirstOrDefault();
        if (sections <= 0)
            yield break;

        foreach (var (path, template) in All<Template>())
        {
            if (template.Root.GetComponent<WheelOfFortunePopup>() is not { } popup)
                continue;

            var sectors = popup.RewardViews;
            if (sectors.Count != sections)
            {
                yield return FaultIn(path, $"The wheel has {sections} sections, and this {sectors.Count} sectors.",
                    nameof(WheelOfFortunePopup), "rewardViews");
                // The angles depend on the number of sectors, so they are not worth measuring when
                // it is wrong. It also keeps a count of zero from reaching the division in
                // FindProblem.
                continue;
            }

            if (FindProblem(popup) is { } problem)
                yield return FaultIn(path, problem, nameof(WheelOfFortunePopup), "rewardViews");
        }
    }

    /// <summary>
    /// Returns the first problem found, or null. The pointer is looked up first because the
    /// sectors' places are counted from it.
    /// </summary>
    private static string? FindProblem(WheelOfFortunePopup popup)
    {
        var wheel = popup.RotationContainer;
        if (popup.GetComponentInChildren<WheelOfFortuneEffects>(includeInactive: true)?.Pointer is not { } pointer)
            return "The wheel has no pointer.";

        var sectors = popup.RewardViews;
        // With 8 sectors a share is 45 degrees.
        var share = 360f / sectors.Count;
        var pointing = AngleOf(pointer, wheel);
        foreach (var (index, sector) in sectors.Index())
        {
            if (!TurnsWith(sector.Transform, wheel))
                return $"Sector {index} does not turn with the wheel.";
            // Angles grow counterclockwise, so going clockwise subtracts. With 8 sectors and the
            // pointer at 90, sector 2 belongs at 0, give or take 11.25 degrees. Sector 7 belongs
            // at -225, which Atan2 reports as 135, so the two must be compared as angles on a
            // circle and not by plain subtraction.
            if (Math.Abs(Maths.DeltaAngle(pointing - (share * index), AngleOf(sector.Transform, wheel))) > share / 4)
                return $"Sector {index} does not lie {index} sectors clockwise from the pointer.";
        }

        return null;
    }

    /// <summary>
    /// The direction from the wheel's centre in degrees, from -180 to 180; the distance from the
    /// centre plays no part.
    /// </summary>
    private static float AngleOf(Transform thing, Transform wheel)
    {
        var offset = thing.Position - wheel.Position;
        return MathF.Atan2(offset.Y, offset.X) * 180 / MathF.PI;
    }

    /// <summary>
    /// Climbs from the sector's parent towards the root, so the sector may lie at any depth below
    /// the wheel, but the wheel does not count as its own sector.
    /// </summary>
    private static bool TurnsWith(Transform sector, Transform wheel)
    {
        for (var parent = sector.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == wheel)
                return true;
        }

        return false;
    }
}

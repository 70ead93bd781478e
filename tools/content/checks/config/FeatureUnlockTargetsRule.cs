/*
 * Gathers the unlock targets of the main pages, then reports each waiting feature that is not
 * among them, at its key in the record.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.ContentTool;

/// <summary>A feature that waits for its unlock animation must have a button of the main page to fly to.</summary>
internal sealed class FeatureUnlockTargetsRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        var pages = All<Template>().Select(template => template.Asset.Root.GetComponent<MainPage>())
            .OfType<MainPage>().ToList();
        // Without a main page the set of targets would be empty and each waiting feature would be
        // reported, so the rule stays silent.
        if (pages.Count == 0)
            yield break;

        // The targets of all pages are merged, so a button on one of them is enough.
        HashSet<FeatureType> targets = [.. pages.SelectMany(page => page.FeaturesWithUnlockTargets)];
        foreach (var (path, features) in All<FeatureUnlockConfig>())
        {
            foreach (var feature in features.WaitUnlockFeatureTypes.Keys.Where(feature => !targets.Contains(feature)))
            {
                yield return FaultIn(path, $"{feature} waits for its unlock animation, but the main page has no button for it.",
                    "waitUnlockFeatureTypes", $"{feature}");
            }
        }
    }
}

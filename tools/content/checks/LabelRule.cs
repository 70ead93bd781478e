/*
 * Tests each folder that a catalogue's labels name against the paths of the content, and reports
 * one without assets at the line of its label.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>A misspelt folder would quietly leave its assets without their label.</summary>
internal sealed class LabelRule : ContentRule
{
    /// <summary>
    /// A label with an empty list of folders yields no fault.
    /// </summary>
    public override IEnumerable<Fault> Check() =>
        from catalogue in All<AssetCatalogue>()
        from label in catalogue.Asset.Labels
        from folder in label.Value ?? [""]
        where !ContentLibrary.Paths.Any(path => AssetCatalogue.IsInFolder(path, folder))
        select FaultIn(catalogue.Path, $"There are no assets in the folder '{folder}'.", "labels", label.Key);
}

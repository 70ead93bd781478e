using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.ContentTool;

/// <summary>The collection popup shows an item in each of its cells, so every collection has exactly that many.</summary>
internal sealed class CollectionPopupRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from popup in All<Template>()
        let cells = popup.Asset.Root.GetComponent<CollectionPopup>()?.ItemCellsCount
        where cells is not null
        from record in All<CollectionsConfig>()
        from collection in record.Asset.Collections
        let count = collection.Value.TargetItems.Length
        where count != cells
        select FaultIn(
            record.Path,
            $"'{collection.Key}' has {count} items, but {popup.Path} has {cells} cells.",
            "collections",
            collection.Key);
}

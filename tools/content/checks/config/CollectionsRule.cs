using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>Finds are told apart by id alone, so an ordinary item would count towards a collection that names it.</summary>
internal sealed class CollectionsRule : ContentRule
{
    public override IEnumerable<Fault> Check()
    {
        HashSet<string> ordinary =
        [
            .. All<LevelConfig>().SelectMany(level => level.Asset.Items).Select(item => item.Id),
            .. All<LevelConfig>().SelectMany(level => level.Asset.Targets).Select(target => target.ItemID),
        ];
        return
            from record in All<CollectionsConfig>()
            from collection in record.Asset.Collections
            from item in collection.Value.TargetItems
            where ordinary.Contains(item)
            select FaultIn(record.Path, $"'{item}' is also an ordinary item of a level.", "collections", collection.Key);
    }
}

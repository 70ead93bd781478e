using System.Collections.Generic;
using System.Linq;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>
/// Progress is kept under a collection's key, but a find at a location is claimed under the collection's own id, so
/// the two must agree or the finds of that location would count for nothing.
/// </summary>
internal sealed class CollectionIdsRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from record in All<CollectionsConfig>()
        from collection in record.Asset.Collections
        where collection.Value.Id != collection.Key
        select FaultIn(
            record.Path,
            $"The collection '{collection.Key}' has the id '{collection.Value.Id}', not its key.",
            "collections",
            collection.Key);
}

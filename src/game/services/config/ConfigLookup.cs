using System.Collections.Generic;
using Quillmar;

namespace Vesk.Config;

internal static class ConfigLookup
{
    /// <summary>Null for an id that is not stored, and for no id at all, as a new player's records hold.</summary>
    public static T? Find<T>(this SerializedDictionary<string, T> entries, string? id)
        where T : class => id is null ? null : entries.GetValueOrDefault(id);
}

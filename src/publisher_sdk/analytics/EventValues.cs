using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PellowSdk.Analytics;

/// <summary>An event's parameters, in the order in which they were added.</summary>
public sealed class EventValues : OrderedDictionary<string, object?>
{
    // The default options would hold on to the game's types, and so to every copy of the game that a test drops.
    private static readonly JsonSerializerOptions Json = new() { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    public string ToJson() => JsonSerializer.Serialize<IReadOnlyDictionary<string, object?>>(this, Json);
}

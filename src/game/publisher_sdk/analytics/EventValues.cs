using System.Collections.Generic;
using System.Text.Json;

namespace PellowSdk.Analytics;

/// <summary>An event's parameters, in the order in which they were added.</summary>
public sealed class EventValues : OrderedDictionary<string, object?>
{
    public string ToJson() => JsonSerializer.Serialize<IReadOnlyDictionary<string, object?>>(this);
}

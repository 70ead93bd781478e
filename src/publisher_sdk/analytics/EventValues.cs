using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Quillmar.Engine;

namespace PellowSdk.Analytics;

/// <summary>An event's parameters, in the order in which they were added.</summary>
public sealed class EventValues : OrderedDictionary<string, object?>
{
    // The default options would hold on to the game's types, and so to every copy of the game that a test drops. The
    // SDK's own types are worked out as it is built, the game's are studied when they are first met.
    private static readonly JsonSerializerOptions Json = new()
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(EventsJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    public string ToJson() => JsonSerializer.Serialize<IReadOnlyDictionary<string, object?>>(this, Json);

    /// <summary>
    /// The first event of a start has the serialiser ready its code for each kind of value, which took the splash's
    /// first frame some 40 ms.
    /// </summary>
    [StartupHook(StartupMoment.WhileWindowOpens)]
    private static void ReadySerialiser() => _ = new EventValues
    {
        ["at"] = DateTimeOffset.UnixEpoch,
        ["kind"] = "event",
        ["count"] = 0,
        ["fps"] = 0f,
        ["time"] = 0.0,
        ["isFirst"] = false,
        ["smallContext"] = new SmallContext(),
        ["bigContext"] = new EventValues(),
        ["parameters"] = JsonElement.Parse("{}"),
        ["attribution"] = new Attribution("", "", ""),
    }.ToJson();
}

/// <summary>
/// What events are made of, for the serialiser to know without studying it: the first event of a start took some
/// 30 ms otherwise.
/// </summary>
[JsonSerializable(typeof(IReadOnlyDictionary<string, object?>))]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(EventValues))]
[JsonSerializable(typeof(SmallContext))]
[JsonSerializable(typeof(JsonElement))]
[JsonSerializable(typeof(Attribution))]
[JsonSerializable(typeof(DateTimeOffset))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
internal sealed partial class EventsJson : JsonSerializerContext;

using PellowSdk.Analytics;
using Quillmar.Engine;

namespace PellowSdk.Core;

[Authored]
public sealed class PellowAttributionSettings : Record
{
    public string AndroidAppToken { get; } = "";

    public string IosAppToken { get; } = "";

    public AttributionEnvironment Environment { get; }

    /// <summary>A JSON object from event name to token. Unless it is at least "{}", no event is ever sent.</summary>
    public string AndroidEventTokensJson { get; } = "";

    public string IosEventTokensJson { get; } = "";
}

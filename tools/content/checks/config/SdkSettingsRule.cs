/*
 * Validates two kinds of SDK settings: the probe's address by its form, and the Android event
 * tokens by running the SDK's own parser over them. Check joins the two results, and neither half
 * depends on the other.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using PellowSdk.Analytics;
using PellowSdk.Core;

namespace Vesk.ContentTool;

/// <summary>Either slip would keep every analytics event queued for good.</summary>
internal sealed class SdkSettingsRule : ContentRule
{
    public override IEnumerable<Fault> Check() => CheckProbe().Concat(CheckTokens());

    /// <summary>
    /// An absolute address with another scheme, such as ftp, parses but is still reported.
    /// </summary>
    private static IEnumerable<Fault> CheckProbe() =>
        from record in All<PellowSdkSettings>()
        let address = record.Asset.ProbeAddress
        where address != ""
            && !(Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        select FaultIn(record.Path, "The probe's address must be empty, or an http or https one.", "probeAddress");

    private static IEnumerable<Fault> CheckTokens() =>
        from record in All<PellowAttributionSettings>()
        where !IsTokenMap(record.Asset.AndroidEventTokensJson)
        select FaultIn(record.Path, "The tokens must be a JSON object of texts.", "androidEventTokensJson");

    /// <summary>
    /// The parsed result is dropped. Only a JsonException marks the text as bad; other exceptions
    /// pass on to the caller.
    /// </summary>
    private static bool IsTokenMap(string json)
    {
        try
        {
            AttributionProvider.ParseTokens(json);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

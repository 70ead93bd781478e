/*
 * Passes events to the attribution service as bare tokens. Initialize reads the table of event
 * names and tokens from the settings, starts the service and then reports itself ready, all before
 * it returns. TrackEvent looks each name up in that table. When the service learns where the
 * player came from, OnAttributionChanged hands the result to product analytics. Ad revenue and
 * consent are accepted and ignored.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using System.Text.Json.Serialization;
using PellowSdk.Ads;
using PellowSdk.Core;
using Quillmar.Engine;

namespace PellowSdk.Analytics;

/// <summary>Sends only the events that have a token, and without their parameters.</summary>
public sealed class AttributionProvider : IPellowAnalyticsService
{
    /// <summary>
    /// Event name to token. It is empty until Initialize has read the settings, and a name without
    /// an entry is only logged.
    /// </summary>
    private Dictionary<string, string> _eventsTokens = [];
    private bool _initialized;

    private static IAttributionService Service => OutsideServices.Attribution;

    /// <exception cref="JsonException">It is not a JSON object of texts.</exception>
    public static Dictionary<string, string> ParseTokens(string json) =>
        JsonSerializer.Deserialize(json, TokensJson.Default.DictionaryStringString)
        ?? throw new JsonException("There is no object.");

    public void Initialize(PellowSdkSettings settings, Action onEnd)
    {
        try
        {
            // Parsed before the service starts, so a malformed table throws here and the service
            // is not started. The JSON text null is refused as well, by the exception in
            // ParseTokens.
            _eventsTokens = ParseTokens(settings.AttributionSettings.AndroidEventTokensJson);
            var config = new AttributionConfig
            {
                AppToken = settings.AttributionSettings.AndroidAppToken,
                Environment = settings.AttributionSettings.Environment,
                ExternalDeviceId = settings.PlayerSettings.UserId,
                PreinstallTracking = true,
            };
            Service.Start(config, OnAttributionChanged);
            onEnd();
            // Set last, so an exception from parsing, starting or onEnd leaves it false, and
            // PellowAnalytics.IsInitialized stays false with it.
            _initialized = true;
            Log.Info("[Pellow] The attribution service is initialized.");
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            Log.Error(exception.StackTrace ?? "");
        }
    }

    public bool IsInitialized() => _initialized;

    public void TrackEvent(string eventName, EventValues values)
    {
        try
        {
            // With the table {"click":"t1"}, a click event sends t1, while a screen event sends
            // nothing and logs a warning.
            if (_eventsTokens.TryGetValue(eventName, out var token))
                Service.TrackEvent(token);
            else
                Log.Warning($"[Pellow] No attribution token for event {eventName}");
        }
        catch (Exception)
        {
            // The events behind this one should still go out in this frame.
        }
    }

    public void TrackAdRevenue(double value, string currency, PellowAdFormat adFormat, string adSource)
    {
    }

    public void SetConsent(PellowSdkSettings settings)
    {
    }

    public void PauseSession() => Service.OnPause();

    public void ResumeSession() => Service.OnResume();

    /// <summary>
    /// PellowAnalytics starts its product analytics provider before this one, so activation of that
    /// service has been asked for by the time this can run.
    /// </summary>
    private static void OnAttributionChanged(Attribution attribution)
    {
        var (network, campaign, creative) = attribution;
        Log.Info($"[Pellow] Attribution: network={network} campaign={campaign} creative={creative}");
        OutsideServices.ProductAnalytics.ReportExternalAttribution(attribution);
    }
}

/// <summary>The tokens' shape, for the serialiser to know without studying it at the start, in the splash's first frame.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TokensJson : JsonSerializerContext;

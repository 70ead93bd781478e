using System;
using Quillmar.Engine;

namespace PellowSdk.Core;

/// <summary>The player's consent, and the way to the SDK's other records.</summary>
public sealed class PellowSdkSettings : Record
{
    private const string Folder = "Pellow";

    private static PellowSdkSettings? _settings;

    public PellowAdsSettings AdsSettings { get; private set; } = null!;

    public PellowPlayerSettings PlayerSettings { get; private set; } = null!;

    public PellowAttributionSettings AttributionSettings { get; private set; } = null!;

    public PellowProductAnalyticsSettings ProductAnalyticsSettings { get; private set; } = null!;

    /// <summary>The game counts as online when this answers a GET with success, or when it is empty.</summary>
    [Authored] public string ProbeAddress { get; } = "";

    /// <summary>Whether consent is given purpose by purpose, in <see cref="CmpPurposeString"/>.</summary>
    [Authored] public bool Eeu { get; set; }

    [Authored] public bool? AttConsent { get; set; }

    [Authored] public bool? CmpConsent { get; set; }

    [Authored] public bool? TermsOfServiceConsent { get; set; }

    /// <summary>A '1' for each purpose that the player agreed to.</summary>
    [Authored] public string? CmpPurposeString { get; set; } = "";

    /// <summary>Null if the record is missing. One of the other four missing is an error.</summary>
    public static PellowSdkSettings? Load()
    {
        if (_settings is not null || Find<PellowSdkSettings>(nameof(PellowSdkSettings)) is not { } settings)
            return _settings;

        settings.AdsSettings = Require<PellowAdsSettings>(nameof(AdsSettings));
        settings.PlayerSettings = Require<PellowPlayerSettings>(nameof(PlayerSettings));
        settings.AttributionSettings = Require<PellowAttributionSettings>(nameof(AttributionSettings));
        settings.ProductAnalyticsSettings = Require<PellowProductAnalyticsSettings>(nameof(ProductAnalyticsSettings));
        return _settings = settings;
    }

    public bool GetAdUserDataConsent() => HasConsent(purpose: 2);

    public bool GetAdPersonalizationConsent() => HasConsent(purpose: 3);

    public bool GetAdStorageConsent() => HasConsent(purpose: 0);

    public bool GetAnalyticsStorageConsent() => HasConsent(purpose: 6);

    private static T? Find<T>(string name)
        where T : Record => ContentLibrary.FindResource<T>($"{Folder}/{name}");

    private static T Require<T>(string name)
        where T : Record =>
        Find<T>(name) ?? throw new InvalidOperationException($"[Pellow SDK] Cannot find {Folder}/{name}.");

    private bool HasConsent(int purpose) => Eeu
        ? purpose < CmpPurposeString?.Length && CmpPurposeString[purpose] == '1'
        : TermsOfServiceConsent ?? false;
}

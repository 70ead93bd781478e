/*
 * Lets callers show or hide a banner and hear how loading went.
 */
using System;

namespace PellowSdk.Ads;

/// <summary>Loads by itself.</summary>
public interface IBannerAdUnit
{
    event Action? Loaded;

    event Action<MediationError>? LoadFailed;

    void Show();

    void Hide();
}

using System;

namespace PellowSdk.Ads;

/// <summary>Holds one advertisement at a time. Showing it uses it up.</summary>
public interface IFullScreenAdUnit
{
    event Action? Loaded;

    event Action<MediationError>? LoadFailed;

    event Action<MediationAdInfo>? Displayed;

    /// <summary>Nothing follows it, not even <see cref="Hidden"/>.</summary>
    event Action<MediationError>? DisplayFailed;

    /// <summary>Only from a rewarded unit.</summary>
    event Action? RewardReceived;

    event Action? Hidden;

    bool IsReady { get; }

    /// <summary>Requests that overlap get one answer.</summary>
    void Load();

    void Show();
}

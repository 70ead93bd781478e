/*
 * Carries the reason for a failed load or display from an adapter to AdsManager's listeners.
 */
using System.Collections.Generic;

namespace PellowSdk.Ads;

public delegate void AdsFailDelegate(string adFormat, AdsFailInfo info);

public sealed record AdsFailInfo(string Code = "", string Message = "")
{
    /// <summary>
    /// Record equality compares this dictionary by reference, so two infos with equal codes and
    /// messages still differ.
    /// </summary>
    public Dictionary<string, string> AdditionalInfo { get; } = [];
}

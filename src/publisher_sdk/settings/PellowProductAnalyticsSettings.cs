/*
 * Holds the product analytics key of each mobile platform.
 */
using Quillmar.Engine;

namespace PellowSdk.Core;

[Authored]
public sealed class PellowProductAnalyticsSettings : Record
{
    public string IosKey { get; } = "";

    public string AndroidKey { get; } = "";
}

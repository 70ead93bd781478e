using System;

namespace Quillmar.AssetManagement;

public static class Settings
{
    /// <summary>How long a download may stall.</summary>
    public static float TimeoutSeconds { get; set; } = 5;

    /// <summary>How many attempts are made in all, where the caller does not say.</summary>
    public static int RetryCount { get; set; } = 1;

    public static TimeSpan Timeout => TimeSpan.FromSeconds(TimeoutSeconds);
}

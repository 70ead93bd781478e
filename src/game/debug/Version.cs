using System;
using System.Linq;
using System.Reflection;

namespace Vesk.Debug;

/// <summary>
/// What the build was made from, stamped by the build. A release build always carries the branch "master", which
/// leaves out every developer tool; any other build carries the branch it was made on.
/// </summary>
public static class Version
{
    public const string MasterBranch = "master";

    public static string BuildNumber { get; } = Stamp(nameof(BuildNumber));

    /// <summary>Empty where the build had no repository to read.</summary>
    public static string Commit { get; } = Stamp(nameof(Commit));

    public static string Branch { get; } = Stamp(nameof(Branch), MasterBranch);

    /// <summary>In seconds since 1970-01-01 UTC: the time of the commit built, so that a rebuild stays the same.</summary>
    public static int BuildDate { get; } = int.TryParse(Stamp(nameof(BuildDate)), out var seconds) ? seconds : 0;

    public static bool IsMaster => IsMasterBranch(Branch);

    public static bool IsMasterBranch(string branch) => string.Equals(branch, MasterBranch, StringComparison.Ordinal);

    private static string Stamp(string key, string fallback = "") =>
        typeof(Version).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(attribute => attribute.Key == $"Vesk.{key}")?.Value is { Length: > 0 } value
            ? value
            : fallback;
}

using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Vesk;

/// <summary>Where the locations that were left out of a packed game are fetched from.</summary>
public sealed class RemoteContentUrl : Record
{
    // The game has no server of its own: until it does, each environment is a static server on this machine.
    public const string Dev = "http://127.0.0.1:8080";
    public const string Test = "http://127.0.0.1:8080/test";
    public const string Stage = "http://127.0.0.1:8080/stage";
    public const string Production = "http://127.0.0.1:8080/production";

    public const string FileName = nameof(RemoteContentUrl);
    public const string ResourcesPath = "Config";

    [Authored] private string? _current;

    public static string Current => string.IsNullOrEmpty(Instance._current) ? Dev : Instance._current;

    private static RemoteContentUrl Instance =>
        field ??= ResourceRecords.FindOrCreate<RemoteContentUrl>($"{ResourcesPath}/{FileName}");

    /// <summary>For this run only.</summary>
    public static void SetCurrent(string url) => Instance._current = url;
}

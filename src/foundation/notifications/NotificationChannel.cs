namespace Quillmar;

/// <summary>A kind of notification, as the system's settings list it for the player.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool IsHighImportance { get; init; }

    public bool ShowsBadge { get; init; }

    public bool HasLights { get; init; }

    public bool Vibrates { get; init; }

    public bool IsPublicOnLockScreen { get; init; }
}

namespace Vesk.Config;

/// <summary>What a toast waits for before it plays.</summary>
public enum NotificationDeferType
{
    None,
    OnMainPage,
}

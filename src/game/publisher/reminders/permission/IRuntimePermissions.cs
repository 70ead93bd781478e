using System;

namespace Vesk.LocalNotifications;

/// <summary>Offered by a host whose system wants to be asked first.</summary>
public interface IRuntimePermissions
{
    bool IsGranted(string permission);

    /// <summary>Always answers, if only with false because the system would not ask the player.</summary>
    void Request(string permission, Action<bool> onAnswered);
}

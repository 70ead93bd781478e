/*
 * Sends notifications for a given time and takes them back, one by its returned id or all
 * together.
 */
using System;
using Quillmar.Engine;

namespace Quillmar;

public interface ILocalNotifications
{
    /// <summary>Gives the system's id for it.</summary>
    int SendNotification(string title, string text, DateTime fireTime, Color? color);

    void ClearShowingNotifications();

    void CancelAllPendingNotifications();

    void CancelPendingNotification(int id);
}

using System;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.LocalNotifications;

/// <summary>One kind of reminder. Its wording is drawn once a run, and read in the language of the moment.</summary>
public abstract class BaseLocalNotification(LocalNotificationConfig config) : INotificationScheduler
{
    private readonly LocalNotificationMessage _wording =
        config.Messages[new Randomizer().Range(0, config.Messages.Length)];

    public string Id => config.Id;

    /// <summary>The lower gets the earlier slot.</summary>
    public int Priority => config.Priority;

    public string Title => _wording.Title;

    public string Message => _wording.Message;

    /// <summary>The device's clock, by which the system fires them, without the game's debug offset.</summary>
    protected internal static DateTime Now => Time.Clock.GetLocalNow().DateTime;

    protected static DataService Data => Service.Data;

    /// <summary>Does nothing: <see cref="LocalNotificationsController"/> books all of them together.</summary>
    public virtual void Execute(INotificationsManager manager)
    {
    }

    public virtual bool IsValid() => true;

    /// <summary>A local time, or the minimum if there is nothing to remind of.</summary>
    public abstract DateTime GetExecutionTime();

    protected static bool IsUnlocked(FeatureType feature) => Services.Require<FeatureUnlockService>().IsUnlocked(feature);

    protected static DateTime EndOf(Timer? timer) => timer is null ? DateTime.MinValue : Now + timer.CurrentTime;

    protected static DateTime InAnHourIf(bool condition) => condition ? Now.AddHours(1) : DateTime.MinValue;
}

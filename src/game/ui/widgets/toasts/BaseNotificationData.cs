using Vesk.Config;

namespace Vesk;

/// <summary>What a toast says.</summary>
public abstract class BaseNotificationData(NotificationDeferType deferType)
{
    public NotificationDeferType DeferType { get; } = deferType;

    public abstract string ID { get; }

    /// <summary>Whether both are about the same thing, so that one toast does for the two.</summary>
    public virtual bool Matches(BaseNotificationData other) => ID == other.ID;

    /// <summary>Takes in a newer notification that matches.</summary>
    public virtual void Merge(BaseNotificationData other)
    {
    }
}

using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>The game's reports, in groups. Each only queues an event, so none needs a connection.</summary>
public sealed class AnalyticsService : Service
{
    public Analytics.Common Common { get; private set; } = null!;

    public Analytics.Core Core { get; private set; } = null!;

    public Ads Ads { get; private set; } = null!;

    public Analytics.Resources Resources { get; private set; } = null!;

    public Analytics.UI UI { get; private set; } = null!;

    public override GameTask OnRegistered(Progresses progresses)
    {
        (Common, Core, Ads, Resources, UI) = (new(), new(), new(), new(), new());
        return GameTask.Completed;
    }
}

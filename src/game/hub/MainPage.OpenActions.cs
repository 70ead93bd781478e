using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.UI;

public sealed partial class MainPage
{
    private static async GameTask ExecuteOpenActions()
    {
        await CloseStartUpOverlay();
        foreach (var action in Service.Configs.Require<MainPageOpenActionsConfig>().Actions)
        {
            // A player who has gone on to a level meets the rest at the next arrival, not over the level.
            if (!PageManager.IsTop<MainPage>())
                return;

            if (!action.IsActive)
                continue;

            await action.Execute();
            if (action.PreventOther)
                break;
        }

        Services.Require<NotificationsService>().PlayDeferred(NotificationDeferType.OnMainPage);
    }

    private static async GameTask CloseStartUpOverlay()
    {
        if (LoadingPage.LoadingTransitionScope is not { Transition: { } overlay } scope)
            return;

        overlay.Report(1);
        scope.Dispose();
        await GameTask.WaitWhile(() => overlay.FadeTween.IsPlaying);
    }
}

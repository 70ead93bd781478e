using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Config;

/// <summary>Gives the gift of a long absence, which is credited as it is recorded, before its box shows it.</summary>
[Authored]
public sealed class WelcomeBackOpenAction : IMainPageOpenAction
{
    public bool IsActive => Service.Data.WelcomeBack.IsRewardAvailable();

    public GameTask Execute()
    {
        var welcomeBack = Service.Data.WelcomeBack;
        if (welcomeBack.GetRewards() is not { } rewards)
            return GameTask.Completed;

        welcomeBack.OnRewardCollected();
        return MessageManager.Open<WelcomeBackMessageBox, WelcomeBackMessageBox.Data>(new(rewards)).WaitForHideComplete();
    }
}

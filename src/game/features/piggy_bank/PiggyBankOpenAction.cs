using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Config;

/// <summary>Shows a new piggy bank once, and a full one whenever the player arrives.</summary>
[Authored]
public sealed class PiggyBankOpenAction : IMainPageOpenAction
{
    public bool IsActive => Service.Data.PiggyBank is { IsAvailable: true } bank && (!bank.IsPopupSeen || bank.CanPurchase);

    public GameTask Execute() => PopupManager.Open<PiggyBankPopup>().WaitForHideComplete();
}

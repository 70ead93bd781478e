using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Config;

/// <summary>Asks for a rating, at most once a week, until the player gives one.</summary>
[Authored]
public sealed class RateUsOpenAction : IMainPageOpenAction
{
    public bool IsActive => RateUsPopup.CanShow;

    public GameTask Execute() => RateUsPopup.Show().WaitForHideComplete();
}

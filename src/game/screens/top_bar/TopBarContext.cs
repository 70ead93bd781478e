namespace Vesk.UI;

/// <param name="RedirectOnClick">Whether the counters' plus buttons answer clicks.</param>
public sealed record TopBarContext(bool ShowSettings, bool RedirectOnClick)
{
    public TopBarContext()
        : this(ShowSettings: false, RedirectOnClick: true)
    {
    }
}

namespace Vesk.UI;

/// <param name="RedirectOnClick">Whether the counters' plus buttons answer clicks.</param>
public sealed record TopBarContext(bool ShowSettings, bool RedirectOnClick)
{
    public TopBarContext()
        : this(ShowSettings: false, RedirectOnClick: true)
    {
    }

    /// <summary>Nothing on the bar can be clicked.</summary>
    public static TopBarContext CountersOnly { get; } = new(ShowSettings: false, RedirectOnClick: false);
}

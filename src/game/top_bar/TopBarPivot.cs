namespace Vesk.UI;

/// <summary>Where the row of counters sits.</summary>
public enum TopBarPivot
{
    TopLeft,
    TopCenter,
}

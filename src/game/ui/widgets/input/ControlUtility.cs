using System.Collections.Generic;
using Quillmar.UI;

namespace Vesk;

/// <summary>Limits all input to chosen controls, through the input manager's filter.</summary>
public static class ControlUtility
{
    // An empty filter lets everything through. With this entry it is not empty, and yet matches nothing.
    private static readonly IControl[] NonExistingControls = [null!];

    private static readonly List<IControl> Allowed = [];

    /// <summary>In the order they were allowed, and as often.</summary>
    public static IReadOnlyList<IControl> CurrentControls => Allowed;

    /// <summary>Blocks every control but those allowed, before or after.</summary>
    public static void BlockAll() => InputManager.SetFilter(NonExistingControls);

    /// <param name="allowCurrent">Keeps input limited to the allowed controls, if there are any.</param>
    public static void UnblockAll(bool allowCurrent = false)
    {
        InputManager.UnSetFilter(NonExistingControls);
        if (allowCurrent)
        {
            InputManager.SetFilter(Allowed);
            return;
        }

        InputManager.UnSetFilter(Allowed);
        Allowed.Clear();
    }

    public static void AllowInteraction(params IEnumerable<IControl> controls)
    {
        IControl[] allowed = [.. controls];
        InputManager.SetFilter(allowed);
        Allowed.AddRange(allowed);
    }

    /// <summary>A control leaves the filter however often it was allowed.</summary>
    public static void ForbidInteraction(params IEnumerable<IControl> controls)
    {
        IControl[] forbidden = [.. controls];
        InputManager.UnSetFilter(forbidden);
        foreach (var control in forbidden)
            Allowed.Remove(control);
    }
}

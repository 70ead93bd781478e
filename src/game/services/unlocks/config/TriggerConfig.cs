/*
 * Holds one trigger's kind and its three text parameters, whose meaning depends on the trigger
 * class that reads them.
 */
using System;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Content writes it as its kind and parameters in a row: <c>LevelComplete Beach 3</c>.</summary>
public sealed class TriggerConfig : IShortForm
{
    [Authored] public TriggerType TriggerType { get; private set; }

    [Authored] public string Param1 { get; private set; } = "";

    [Authored] public string Param2 { get; private set; } = "";

    [Authored] public string Param3 { get; private set; } = "";

    /// <summary>
    /// Built on the first read and then kept.
    /// </summary>
    public string[] Params => field ??= [Param1, Param2, Param3];

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        if (!node.IsScalar)
            return false;
        // The blanks pad a short line: "Session >= 3" gives ">=", "3" and "". The limit of 4
        // leaves any further words inside Param3.
        string[] words = [.. node.Text.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries), "", "", ""];
        (TriggerType, Param1, Param2, Param3) = (Enum.Parse<TriggerType>(words[0]), words[1], words[2], words[3]);
        return true;
    }
}

/*
 * Says what fires a trigger: a kind and up to two text parameters, read either as separate fields
 * or from one line of text.
 */
using System;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>Content may write it as its kind and parameters in a row: <c>ItemsCollected 3 Zone_5</c>.</summary>
public sealed class ItemSpawnerTriggerConfig : IShortForm
{
    [Authored] public SpawnerTriggerType TriggerType { get; private set; }

    [Authored] public string Param1 { get; private set; } = "";

    [Authored] public string Param2 { get; private set; } = "";

    /// <summary>
    /// Built at the first read and then kept, so read it only after the parameters are set.
    /// </summary>
    public string[] ParamsString => field ??= [Param1, Param2];

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        if (!node.IsScalar)
            return false;
        // The two blanks stand in for parameters left out, so words[1] and words[2] exist for any
        // text. EmptyZone keeps its one parameter in Param2: "EmptyZone Zone_5" gives "" and
        // "Zone_5".
        string[] words = [.. node.Text.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries), "", ""];
        TriggerType = Enum.Parse<SpawnerTriggerType>(words[0]);
        (Param1, Param2) = TriggerType == SpawnerTriggerType.EmptyZone ? ("", words[1]) : (words[1], words[2]);
        return true;
    }
}

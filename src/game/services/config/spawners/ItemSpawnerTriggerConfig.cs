/*
 * Pairs a trigger type with two text parameters, which can also be read as one array.
 */
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class ItemSpawnerTriggerConfig
{
    [Authored] public SpawnerTriggerType TriggerType { get; }

    [Authored] public string Param1 { get; } = "";

    [Authored] public string Param2 { get; } = "";

    /// <summary>
    /// Built on the first read and then shared, so writing to it changes what later readers see. It
    /// has two entries even when both parameters are empty.
    /// </summary>
    public string[] ParamsString => field ??= [Param1, Param2];
}

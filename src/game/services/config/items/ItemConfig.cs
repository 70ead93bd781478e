using Quillmar.Engine;

namespace Vesk.Config;

public sealed class ItemConfig
{
    /// <summary>Separated by commas, without spaces.</summary>
    [Authored] public string Tags { get; } = "";

    public string[] SplitTags => field ??= Tags.Split(',');
}

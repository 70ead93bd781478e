using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>How many of an item a level asks for.</summary>
[Authored]
public sealed class TargetConfig
{
    public string ItemID { get; internal init; } = null!;

    public int Amount { get; internal init; }
}

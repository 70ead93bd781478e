using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>A part of the daily gift. Its amount is drawn from a range that includes both ends.</summary>
[Authored]
public sealed class DailyGiftResourceConfig
{
    public ResourceType ResourceType { get; }

    public int MinAmount { get; }

    public int MaxAmount { get; }
}

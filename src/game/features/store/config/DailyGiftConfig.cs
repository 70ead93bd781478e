using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class DailyGiftConfig
{
    /// <summary>Whether watching an advertisement doubles the gift.</summary>
    public bool CanBeDoubled { get; }

    public DailyGiftResourceConfig[] ResourceConfigs { get; } = [];
}

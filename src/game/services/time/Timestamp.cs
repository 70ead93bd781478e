namespace Vesk.Utility;

/// <summary>A reading of the game's clock as Unix time.</summary>
public sealed class Timestamp(long seconds)
{
    public long Seconds { get; } = seconds;
}

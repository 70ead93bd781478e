namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>Does anything at all, at random, for at least so many frames of the game.</summary>
    /// <returns>The windows and levels that it met.</returns>
    public string PlayRestlessly(int seed, int frames)
    {
        Do(_game, () => Restless.Start(seed));
        return Read(() => Restless.Play(frames));
    }
}

using System.Collections.Generic;
using Quillmar.Testing;

namespace Vesk.Tests.Scenarios;

/// <summary>Hands that note the window on top after every frame that they step.</summary>
internal sealed class WindowWatch(HeadlessGame game) : Hands(game)
{
    /// <summary>Of this run of the game.</summary>
    public static HashSet<string> Seen { get; } = [];

    protected override void Step()
    {
        base.Step();
        if (Eyes.TopWindow is { Length: > 0 } top)
            Seen.Add(top);
    }
}

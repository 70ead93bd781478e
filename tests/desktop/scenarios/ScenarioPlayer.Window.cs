using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// What the player sees where, told in the real window's own terms: the point of a click from its upper left, where
/// a window of the same size shows the same.
/// </summary>
internal sealed partial class ScenarioPlayer
{
    /// <summary>The game's folder, where another copy of it may be started while this one is dropped.</summary>
    public string DataDirectory => _data.Path;

    /// <summary>Where a click on the location's card lands, once the hub rests.</summary>
    public (int X, int Y) CardPoint(string location) => Read(() =>
    {
        Vector2? point = null;
        Hands.Until(
            () => Eyes.IsStill && (point = Scenes.FindComponents<LevelPreviewView>().Where(card => card.LocationID == location)
                .Select(Eyes.FindClickPoint).FirstOrDefault(found => found is not null)) is not null,
            $"{location}'s card in reach");
        return FromTop(point!.Value);
    });

    /// <summary>Where clicks on the items that lie open in view land, once the board is free.</summary>
    public (int X, int Y)[] OpenItemPoints() => Read<(int, int)[]>(() =>
    {
        Hands.Until(() => Eyes.IsBoardFree, "the board to be free");
        return [.. Eyes.Items.Where(IsOpen).Select(Eyes.FindClickPoint).OfType<Vector2>().Select(FromTop)];
    });

    /// <summary>As the hub or level is, the game is dropped; the action runs on its folder, and then it starts again.</summary>
    public void KillAndRestart(Action<string> meanwhile)
    {
        var now = Read(() => Time.Clock.GetUtcNow());
        Kill();
        try
        {
            meanwhile(_data.Path);
        }
        finally
        {
            _options = _options with { StartTime = now.AddMinutes(1), Seed = _options.Seed + 1 };
            _game = Launch(_options, _desk, _content);
        }
    }

    private static (int, int) FromTop(Vector2 point) => ((int)point.X, (int)(Screen.Size.Y - point.Y));
}

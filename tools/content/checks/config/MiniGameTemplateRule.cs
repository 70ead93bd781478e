using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core.MiniGames;

namespace Vesk.ContentTool;

/// <summary>
/// A covered game's item lies under its cover from the start; every other kind brings its item out when solved. Every
/// game has a mark, without which nothing tells it from the scenery.
/// </summary>
internal sealed class MiniGameTemplateRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from config in All<MiniGamesConfig>()
        from entry in config.Asset.MiniGameTemplateReferences
        let game = TryLoad<Template>(entry.Value.RuntimeKey)?.Root.GetComponent<BaseMiniGame>()
        where game is not null
        from problem in ProblemsOf(game)
        select FaultIn(config.Path, problem, "miniGameTemplateReferences", entry.Key);

    private static IEnumerable<string> ProblemsOf(BaseMiniGame game)
    {
        if (game.SpawnsItemOnStart != game is CoveredItemMiniGame)
        {
            yield return game is CoveredItemMiniGame
                ? "A covered game spawns its item at the start."
                : "Only a covered game spawns its item at the start.";
        }

        if (game.Mark?.GetComponentInChildren<SpriteRenderer>() is not { Sprite: not null })
            yield return "A game needs a mark with a picture (locations/common/marks), which shows that it is one.";
    }
}

using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core.MiniGames;

namespace Vesk.ContentTool;

/// <summary>A covered game's item lies under its cover from the start; every other kind brings its item out when solved.</summary>
internal sealed class MiniGameTemplateRule : ContentRule
{
    public override IEnumerable<Fault> Check() =>
        from config in All<MiniGamesConfig>()
        from entry in config.Asset.MiniGameTemplateReferences
        let game = TryLoad<Template>(entry.Value.RuntimeKey)?.Root.GetComponent<BaseMiniGame>()
        where game is not null && game.SpawnsItemOnStart != game is CoveredItemMiniGame
        select FaultIn(config.Path, game is CoveredItemMiniGame
            ? "A covered game spawns its item at the start."
            : "Only a covered game spawns its item at the start.", "miniGameTemplateReferences", entry.Key);
}

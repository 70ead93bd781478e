using System.Numerics;
using Quillmar.Engine;
using Vesk.Core;
using Vesk.Core.MiniGames;
using Vesk.Tutorial.Views;

namespace Vesk.Tutorial;

/// <summary>
/// In its level, has the player solve the first mini-game with its hints, and then take the item that it gave. A player
/// who solved it, or only began it, before the tutorial came along is not held up: it then ends at once. It comes after
/// the location's welcome, over a board that took taps all along, and a lesson begun over a step in flight would keep
/// the item that this step releases from the player's click.
/// </summary>
public sealed class Level3MiniGameSoftTutorial : LevelSoftTutorialRunner
{
    /// <summary>Below the middle of the view, where the focus puts the game, so that the pin over it shows.</summary>
    private static readonly Vector2 GameSpeechPosition = new(0, -9);

    /// <summary>Above the middle of the view, where the focus puts the item.</summary>
    private static readonly Vector2 ItemSpeechPosition = new(0, 7.5f);

    [Authored] private readonly int _miniGameId;

    public Level3MiniGameSoftTutorial() => Queue = new(
        new DoAction(() => MiniGame = GetMiniGame(MiniGameId)),
        new ConditionalStep(() => MiniGame is { IsCompleted: false, IsInactive: false, HasBegun: false }, new MultiStep(
            new ToggleZoom(false),
            new FocusTransform(() => MiniGame?.Transform, 1, 1),
            new ShowViews(new TutorialViews.Param(false, getSpeechParamFunc: () => new Speech.Param(
                "Tutorial/Message/Level3MiniGameSoftTutorial/Speech1", GameSpeechPosition, BaseMiniGame.HintLayer))),
            new PlayMiniGameHints(() => MiniGame),
            new HideViews(),
            new DoAction(() => Item = MiniGame?.SpawnedResultItem),
            new ConditionalStep(() => Item.IsAlive(), new MultiStep(
                new FocusTransform(() => Item?.Transform, 0.5f, 1),
                new ShowViews(new TutorialViews.Param(
                    false,
                    () => new Background.Param(true, LevelLayers.Location),
                    () => new Speech.Param(
                        "Tutorial/Message/Level3MiniGameSoftTutorial/Speech2", ItemSpeechPosition, LevelLayers.Interface),
                    () => new Views.Mask.Param(
                        LevelLayers.Location, Level1ItemHardTutorial.Highlight(FoundItem.Transform.Position)),
                    () => new Hand.Param(new Hand.PointParam(FoundItem.Transform.Position.XY()), LevelLayers.Location))),
                new AllowInteraction(() => Item),
                new WaitForItemClick(() => Item),
                new ForbidInteraction(() => Item),
                new HideViews()), null),
            new ToggleZoom(true)), null));

    public int TutorialMiniGameId => _miniGameId;

    private static int MiniGameId { get; set; }

    private static BaseMiniGame? MiniGame { get; set; }

    private static ItemView? Item { get; set; }

    private static ItemView FoundItem => Required(Item, "item");

    protected override TutorialStepsQueue Queue { get; }

    protected override void OnPrepared()
    {
        MiniGameId = _miniGameId;
        base.OnPrepared();
    }
}

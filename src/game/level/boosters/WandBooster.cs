using System.Threading;
using Quillmar;
using Quillmar.Engine;
using Vesk.Core.MiniGames;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>Guides the player through one step of the first mini-game that can still be worked on.</summary>
public sealed class WandBooster(IGameController gameController, BoosterButton.Sounds sounds)
    : BaseBooster(gameController, sounds)
{
    private static bool Qualifies(BaseMiniGame miniGame) =>
        miniGame is { IsCompleted: false, IsInactive: false, IsInteractionInProgress: false };

    public override bool TryUse(BoosterButton button)
    {
        if (UseInProgress)
        {
            FloatingMessage.Show(Localization.Get("FloatingMessage/BoosterInUse"), button.SceneObject.Layer);
            return false;
        }

        if (GameController.RequireSubService<MiniGamesSubService>().FirstOrDefault(Qualifies) is not { } miniGame)
        {
            FloatingMessage.Show(Localization.Get("FloatingMessage/NoMiniGamesAvailable"), button.SceneObject.Layer);
            return false;
        }

        SoundManager.PlayRemoteSoundIfNotEmpty(Sounds.UseStartSound);
        StartUse(ended => Guide(miniGame, ended));
        return true;
    }

    // The player still solves it; the wand only shows how.
    private static async GameTask Guide(BaseMiniGame miniGame, CancellationToken ended)
    {
        var isDone = false;
        try
        {
            await miniGame.ShowHint().WithCancellation(ended);
            isDone = true;
        }
        finally
        {
            // Cut short or failed, the hint would leave its hand, its mask and its hold on the input behind.
            if (!isDone)
            {
                miniGame.EndHint();
                _ = SimpleMaskView.Hide();
            }
        }
    }
}

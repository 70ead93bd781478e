/*
 * Handles the popup's three ways out: home, next level, and the bonus for a watched ad. All three
 * go through GrantReward, and the bonus leaves as the next-level button does.
 * ProcessNextLevelClick reloads the game with the next level, or falls back to
 * ProcessTransitionToHome when there is none. Two flags remember what has been started, so that a
 * second try does not repeat the bonus or the flight of the reward.
 */
using PellowSdk.Analytics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.UI;

// A way out that fails leaves the popup open, so every step here may run a second time.
public sealed partial class VictoryPopup
{
    private bool _isBonusPaid;
    private bool _hasRewardFlown;

    private static GameTask Fly(params IRewardCollectable[] rewards) =>
        ResourcesCollector.Collect(rewards, outlined: false, callback: null, LayerManager.Popup).ToTask();

    private void OnNextLevelClicked()
    {
        Offer.Report(PellowOfferStates.Declined);
        ProcessNextLevelClick().Forget();
    }

    private async GameTask OnHomeButtonClicked()
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        Offer.Report(PellowOfferStates.Declined);
        await GrantReward();
        await ProcessTransitionToHome();
    }

    private async GameTask OnClaimBonusClicked()
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        // A bonus already paid skips the ad, so a retry goes straight on to leaving.
        if (_isBonusPaid || await Offer.Watch(LayerManager.Popup))
            await GameTask.WhenAll(GrantBonus(), ProcessNextLevelClick());
    }

    private GameTask GrantBonus()
    {
        if (_isBonusPaid)
            return GameTask.Completed;

        // Set before the payment and the flight, so a failure in the flight cannot lead to a
        // second payment.
        _isBonusPaid = true;
        Service.Data.Resources.Adjust(_bonusAdjustment, Source.LevelCompletionReward, withAnimateEvent: false);
        return Fly(_claimBonusButton);
    }

    private GameTask GrantReward()
    {
        // Called on each try; only the flight below is limited to one.
        Service.Data.LevelRewards.Pay(withAnimateEvent: false);
        if (_hasRewardFlown)
            return GameTask.Completed;

        _hasRewardFlown = true;
        return _data.StarReceived ? Fly(_rewardResourceView, _starResourceView) : Fly(_rewardResourceView);
    }

    private async GameTask ProcessNextLevelClick()
    {
        using var blocker = new BlockerScope(LayerManager.Popup);
        await GrantReward();

        var game = Service.Data.Game;
        var episodeId = game.SelectedEpisodeID ?? "";
        // An unknown episode, a missing next level and an empty ID all end up as the way home.
        var next = Service.Configs.Require<EpisodesConfig>().GetEpisode(episodeId)?.GetNextMetaConfig(_data.MetaConfig?.ID);
        if (string.IsNullOrEmpty(next?.ID))
        {
            await ProcessTransitionToHome();
            return;
        }

        TopBarPanel.Hide();
        StopVictoryEffects();
        game.OnLevelSelected(episodeId, next.ID);
        Services.Require<CoreGameService>().Reload(next.ID);
        await PopupManager.CloseLastAsync();
    }

    private async GameTask ProcessTransitionToHome()
    {
        StopVictoryEffects();
        Service.Data.Game.OnGameLeft();
        using var transition = LoadingTransition.Show(LayerManager.Popup);
        await transition;
        await PopupManager.Clear();
        if (PageManager.IsInStack<MainPage>())
        {
            await PageManager.CloseLastAsync();
            return;
        }

        // Looked up before MainPage opens and taken out only after it has shown, so the level page
        // stays in the stack until then.
        var levelPage = PageManager.GetPage<CoreGamePage>();
        await PageManager.Open<MainPage>().WaitForShowComplete();
        if (levelPage is not null)
            PageManager.RemoveFromStack(levelPage);
    }
}

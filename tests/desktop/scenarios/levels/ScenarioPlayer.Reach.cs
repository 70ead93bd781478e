using System.Linq;
using Vesk.Config;
using Vesk.Tutorial;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests.Scenarios;

internal sealed partial class ScenarioPlayer
{
    /// <summary>
    /// Writes the saves of a player who has played so far: the tutorials done, the levels before the given one of
    /// each episode finished in order, and the bucks to spend. The game is then started again on them, at its main page.
    /// </summary>
    /// <param name="reached">Each episode with the number of the level that comes next in it.</param>
    public void HaveReached(int bucks, params (string Episode, int Next)[] reached)
    {
        WaitUntil(() => Services.Initialized);
        Do(_game, () =>
        {
            var (data, tutorials) = (Service.Data, Service.Configs.Get<TutorialConfig>());
            while (data.Tutorial.CompletedHardTutorials < tutorials.HardRunners.Count)
                data.Tutorial.CompleteHardTutorial();
            foreach (var runner in tutorials.SoftRunners)
                data.Tutorial.CompleteSoftTutorial(runner.Id);

            var episodes = Service.Configs.Get<EpisodesConfig>();
            foreach (var (episode, next) in reached)
            {
                foreach (var level in episodes.GetEpisode(episode)!.LevelMetaConfigs.Take(next - 1))
                {
                    data.Game.OnLevelSelected(episode, level.ID);
                    data.Game.OnLevelCompleted(level.ID);
                }
            }

            data.Resources.Adjust(ResourceType.Bucks, bucks, Source.Cheats);
        });
        QuitAndRestart();
        ArriveAtMainPage();
    }

    /// <summary>Finds all but one, takes every pickup of the level, and finds the last.</summary>
    public void FinishTakingEveryPickup()
    {
        FindAllBut(1);
        TakeEachPickup();
        FinishLevel();
    }
}

/*
 * Sends the player to a level or to the page that offers it. Classic, premium and puzzle go
 * through OpenSubPage, which works only while MainPage is on top and otherwise gives null, so that
 * nothing happens. A location instead selects the episode's next level and opens CoreGamePage,
 * whatever page is on top. Both ways close the last popup and message first.
 */
using System;
using System.Collections.Generic;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Utility;

/// <summary>Takes the player from a button to the place where what it names can be done.</summary>
public static class Redirect
{
    /// <param name="data">For a location, the id of its episode. Without one, nothing happens.</param>
    public static GameTask To(RedirectType type, params IReadOnlyList<string> data) => type switch
    {
        RedirectType.Classic => OpenLastLevel(hub => hub.OnClassicButtonClicked()),
        RedirectType.Premium => OpenLastLevel(hub => hub.OnPremiumButtonClicked()),
        RedirectType.Puzzle => OpenLastPuzzle(),
        RedirectType.Location when data is [var episodeId, ..] => OpenNextLevel(episodeId),
        _ => GameTask.Completed,
    };

    private static GameTask CloseViews() =>
        GameTask.WhenAll(PopupManager.CloseLastAsync(), MessageManager.CloseLastAsync());

    private static async GameTask<T?> OpenSubPage<T>()
        where T : SubPage
    {
        // Checked before CloseViews, so a redirect that cannot go ahead leaves the open popup and
        // message alone.
        if (!PageManager.IsTop<MainPage>())
            return null;

        await CloseViews();
        var mainPage = PageManager.GetPage<MainPage>()!;
        mainPage.OpenSubPage<T>();
        return mainPage.GetSubPage<T>();
    }

    /// <summary>
    /// The mode is selected only if the hub opened, and before the level is opened.
    /// </summary>
    private static async GameTask OpenLastLevel(Action<HubSubPage> selectMode)
    {
        if (await OpenSubPage<HubSubPage>() is not { } hub)
            return;

        selectMode(hub);
        hub.OpenLastUnlockedLevel();
    }

    private static async GameTask OpenLastPuzzle()
    {
        if (await OpenSubPage<JourneySubPage>() is { } journey)
            journey.OpenLastUnlockedLevel();
    }

    private static async GameTask OpenNextLevel(string episodeId)
    {
        await CloseViews();
        var game = Service.Data.Game;
        var episode = Service.Configs.Get<EpisodesConfig>().Episodes[episodeId];
        // When the episode has no completed level, null is passed as the id of the last one.
        var level = episode.GetNextMetaConfig(game.GetLastCompletedDataInEpisode(episodeId)?.LevelID);
        // Must come before the page opens: Open is given neither episode nor level, so the
        // selection travels through the game data.
        game.OnLevelSelected(episodeId, level.ID);
        await PageManager.Open<CoreGamePage>().WaitForShowComplete();
    }
}

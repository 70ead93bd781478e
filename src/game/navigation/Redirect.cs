using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Utility;

/// <summary>Takes the player from a button to the place where what it names can be done.</summary>
public static class Redirect
{
    /// <param name="data">
    /// For a location, the id of its episode; for a store category, the name of the resource that it sells. Without
    /// one, or with a name that is no resource, nothing happens.
    /// </param>
    public static GameTask To(RedirectType type, params IReadOnlyList<string> data) => type switch
    {
        RedirectType.Classic => OpenLastLevel(hub => hub.OnClassicButtonClicked()),
        RedirectType.Premium => OpenLastLevel(hub => hub.OnPremiumButtonClicked()),
        RedirectType.Puzzle => OpenLastPuzzle(),
        RedirectType.Tasks => OpenDailyTasks(),
        RedirectType.Location when data is [var episodeId, ..] => OpenNextLevel(episodeId),
        RedirectType.StoreDailyGift => OpenStoreCategory(StoreCategory.DailyGift, ""),
        RedirectType.DailyRewards => OpenDailyRewards(),
        RedirectType.Ad => OpenStoreCategory(StoreCategory.Bucks, nameof(ResourceType.Bucks)),
        RedirectType.StoreCategory when data is [var name, ..] && ParseResource(name) is { } resource =>
            OpenStoreCategory(resource.GetCategory(), name),
        _ => GameTask.Completed,
    };

    /// <summary>
    /// The store that is open on the category: the main page's store tab, or over a level the store box. Null over
    /// any other page.
    /// </summary>
    public static async GameTask<IStoreViewWrapperContainer?> OpenStoreViewWrapperContainer(StoreCategory category)
    {
        if (PageManager.IsTop<MainPage>())
        {
            await CloseViews();
            return PageManager.GetPage<MainPage>()?.OpenStoreSubPage(category);
        }

        if (!PageManager.IsTop<CoreGamePage>() && !PageManager.IsTop<CorePuzzlesPage>())
            return null;

        if (MessageManager.IsTop<StoreMessageBox>() && MessageManager.GetMessage<StoreMessageBox>() is { } open)
        {
            open.Wrapper.OnShowStart(category);
            return open;
        }

        await MessageManager.Open<StoreMessageBox, StoreMessageBox.Data>(new(category)).WaitForShowComplete();
        return MessageManager.GetMessage<StoreMessageBox>();
    }

    /// <summary>Opens the store at the category. A resource's name also makes the offer of that resource stand out.</summary>
    public static async GameTask OpenStoreCategory(StoreCategory category, string resourceType)
    {
        if (await OpenStoreViewWrapperContainer(category) is { } container
            && container.Wrapper.GetTabContainsCategory(category) is { } tab)
            tab.ScrollToCategory(category, resourceType);
    }

    /// <summary>Over whatever is open, once the feature is unlocked. Returns when it has shown.</summary>
    private static GameTask OpenDailyRewards() =>
        Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.DailyRewards)
            ? TryOpenPopup<DailyRewardPopup>()
            : GameTask.Completed;

    /// <summary>Opens the popup unless it is on top already. Returns when it has shown.</summary>
    private static async GameTask TryOpenPopup<T>()
        where T : Popup
    {
        if (!PopupManager.IsTop<T>())
            await PopupManager.Open<T>().WaitForShowComplete();
    }

    /// <summary>Opens the tasks, unless they are open already, and turns them to the daily tab.</summary>
    public static async GameTask OpenDailyTasks()
    {
        if (OpenTasksPopup() is null)
            await PopupManager.Open<TasksPopup>().WaitForShowComplete();
        if (OpenTasksPopup() is { } popup && popup.GetTab(TaskScheduleType.Daily) is { } tab)
            await popup.MoveToTab(tab);
    }

    private static TasksPopup? OpenTasksPopup() =>
        PopupManager.GetPopup<TasksPopup>() is { } popup && PopupManager.IsInStack(popup) ? popup : null;

    // By name alone: a number is no resource's name.
    private static ResourceType? ParseResource(string name) =>
        Enum.GetNames<ResourceType>().Contains(name) ? Enum.Parse<ResourceType>(name) : null;

    private static GameTask CloseViews() =>
        GameTask.WhenAll(PopupManager.CloseLastAsync(), MessageManager.CloseLastAsync());

    private static async GameTask<T?> OpenSubPage<T>()
        where T : SubPage
    {
        if (!PageManager.IsTop<MainPage>())
            return null;

        await CloseViews();
        if (PageManager.GetPage<MainPage>() is not { } mainPage)
            return null;

        mainPage.OpenSubPage<T>();
        return mainPage.GetSubPage<T>();
    }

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
        var episode = Service.Configs.Require<EpisodesConfig>().Episodes[episodeId];
        var level = episode.GetNextMetaConfig(game.GetLastCompletedDataInEpisode(episodeId)?.LevelID);
        game.OnLevelSelected(episodeId, level.ID);
        await PageManager.Open<CoreGamePage>().WaitForShowComplete();
    }
}

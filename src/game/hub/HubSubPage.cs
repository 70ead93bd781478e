using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI.LevelPreview;

namespace Vesk.UI;

/// <summary>The main page's first tab: a card for each episode, and the buttons of the features.</summary>
public sealed class HubSubPage : SubPage
{
    [Authored] private readonly NotificationButton _dailyRewardsButton = null!;
    [Authored] private readonly NotificationButton _tasksButton = null!;
    [Authored] private readonly NotificationButton _wheelButton = null!;
    [Authored] private readonly NotificationButton _piggyBankButton = null!;
    [Authored] private readonly TabButton _classicButton = null!;
    [Authored] private readonly TabButton _premiumButton = null!;
    [Authored] private readonly PremiumButtonNotificationView _premiumButtonNotificationView = null!;
    [Authored] private readonly VerticalListViewWithScroll _listView = null!;
    [Authored] private readonly AssetReference _listElementReference = null!;

    private readonly List<LevelPreviewView> _previews = [];
    private AssetReference[] _loadedReferences = [];
    private bool _isClassicSelected = true;

    private static EpisodesConfig Episodes => Service.Configs.Require<EpisodesConfig>();

    private (NotificationButton Button, FeatureType Feature)[] FeatureButtons =>
    [
        (_dailyRewardsButton, FeatureType.DailyRewards),
        (_tasksButton, FeatureType.Tasks),
        (_wheelButton, FeatureType.WheelOfFortune),
        (_piggyBankButton, FeatureType.PiggyBank),
    ];

    public override void OnCreate()
    {
        _classicButton.Click += OnClassicButtonClicked;
        _premiumButton.Click += OnPremiumButtonClicked;
        _wheelButton.Click += OnWheelButtonClicked;
        _piggyBankButton.Click += OnPiggyBankButtonClicked;
        _dailyRewardsButton.Click += OnDailyRewardsButtonClicked;
        _tasksButton.Click += () => PopupManager.Open<TasksPopup>();
    }

    /// <summary>
    /// A picture that lies with its location's content on a server that does not send it is left out: its card still
    /// shows, and offers the download.
    /// </summary>
    public override async GameTask Preload()
    {
        await Service.Load.Preload(_listElementReference);
        var pictures = Episodes.Episodes.SelectMany(entry => PicturesOf(entry.Key, entry.Value))
            .Where(picture => picture.RuntimeKey.Length > 0);
        var loaded = await Service.Load.PreloadWhatComes(pictures);
        _loadedReferences = [_listElementReference, .. loaded];

        // The cards are made as the page shows, and their pictures would otherwise be uploaded in its first frame.
        foreach (var picture in loaded)
        {
            if (Service.Load.Get(picture) is Sprite sprite)
                sprite.Texture.UploadAhead();
        }
    }

    public override void OnParentShowStart()
    {
        foreach (var (button, feature) in FeatureButtons)
        {
            var isOffered = Services.Require<FeatureUnlockService>().IsUnlocked(feature) && button.IsAvailable;
            button.SetVisible(isOffered);
            if (isOffered)
                button.Init();
        }

        _premiumButtonNotificationView.Init();
        SelectMode(classic: true);
    }

    public override void OnShowStart()
    {
        MainPage.ShowTopBar();
        SelectMode(classic: true);
    }

    public override void Unload()
    {
        ClearList();
        foreach (var (button, _) in FeatureButtons)
            button.Unsubscribe();
        Service.Load.Unload(_loadedReferences);
        _loadedReferences = [];
    }

    public void OnClassicButtonClicked()
    {
        if (!_isClassicSelected)
            SelectMode(classic: true);
    }

    public void OnPremiumButtonClicked()
    {
        if (_isClassicSelected)
            SelectMode(classic: false);
    }

    public void OnPiggyBankButtonClicked() => PopupManager.Open<PiggyBankPopup>();

    public void OpenLastUnlockedLevel()
    {
        if (_previews.FindLast(preview => preview.Available) is { } last)
            OpenLevel(last);
        else
            Log.Warning("Couldn't find available level");
    }

    /// <summary>Scrolls from the top to the location's card, or to the first if it has none.</summary>
    public GameTask PrepareUnlock(string locationId)
    {
        _listView.SetContainerNormalizedPosition(0);
        return _listView.ShowAsync(int.Max(0, _previews.FindIndex(preview => preview.LocationID == locationId)));
    }

    /// <summary>Nothing plays for a location that has no card in the list that is shown.</summary>
    public GameTask PlayUnlockLocation(string locationId)
    {
        if (_previews.Find(preview => preview.LocationID == locationId) is { } card)
            return card.PlayUnlock();

        Log.Warning($"The hub shows no card of '{locationId}' to unlock.");
        return GameTask.Completed;
    }

    private static void OnDailyRewardsButtonClicked()
    {
        if (Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.DailyRewards))
            PopupManager.Open<DailyRewardPopup>();
    }

    private static IEnumerable<AssetReference> PicturesOf(string episodeId, EpisodeConfig episode)
    {
        if (Service.Configs.Require<LocationsConfig>().GetViewConfig(episode.LocationID) is { } location)
            yield return location.PreviewSpriteReference;
        if (CollectionTooltipView.FindOpenCollection(episodeId) is { } id
            && Service.Configs.Require<CollectionsConfig>().GetViewConfig(id) is { } collection)
        {
            yield return collection.PreviewCharacterSpriteReference;
        }
    }

    private static void OnWheelButtonClicked() => OpenWheel().Forget();

    // The popup shows a bar of its own, so the hub's comes back however the popup went.
    private static async GameTask OpenWheel()
    {
        try
        {
            await PopupManager.Open<WheelOfFortunePopup>().WaitForCloseComplete();
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            MainPage.ShowTopBar();
        }
    }

    private static void OpenLevel(LevelPreviewView preview)
    {
        Service.Data.Game.OnLevelSelected(preview.EpisodeID, preview.LevelId);
        PageManager.Open<CoreGamePage>();
    }

    private void SelectMode(bool classic)
    {
        using var blocker = new BlockerScope(LayerManager.Page);
        _isClassicSelected = classic;
        _classicButton.PlayChangeStateAnimation(classic);
        _premiumButton.PlayChangeStateAnimation(!classic);

        ClearList();
        foreach (var (id, episode) in classic ? Episodes.FreeEpisodes : Episodes.PremiumEpisodes)
            AddCard(id, episode);
        ShowCurrentCard();
    }

    // The list opens on the location the player has got to, not on the first one, which may be long finished. A
    // location still waiting to be seen to open is not there yet: its unlock scrolls to it.
    private void ShowCurrentCard()
    {
        _listView.SetContainerNormalizedPosition(0);
        var waiting = Service.Data.Locations.GetWaitUnlockLocationId();
        var current = _previews.FindLastIndex(preview => preview.Available && preview.LocationID != waiting);
        if (current > 0)
            _listView.Show(current, ListView.AnchorPosition.StartListArea);
    }

    private void AddCard(string episodeId, EpisodeConfig episode)
    {
        var completed = Service.Data.Game.GetLastCompletedDataInEpisode(episodeId);
        var levelId = episode.GetNextMetaConfig(completed?.LevelID).ID;
        if (Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(levelId) is null)
            return;

        var preview = Service.Load.InstantiateLoaded<LevelPreviewView>(_listElementReference);
        preview.SceneObject.Name = episodeId;
        _previews.Add(preview);
        _listView.Add(preview);
        preview.Init(episodeId, episode.LocationID, levelId, completed?.LevelIndex ?? 0);
        preview.Clicked += OpenLevel;
    }

    // The list destroys the cards, since they come from no pool.
    private void ClearList()
    {
        _previews.ForEach(preview => preview.Clicked -= OpenLevel);
        _previews.Clear();
        _listView.Clear();
    }
}

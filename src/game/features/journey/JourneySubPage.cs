/*
 * Offers the game modes and lists a card for each location of the chosen one. Preload must finish
 * first, because AddCard instantiates a template that is already loaded. SelectMode then rebuilds
 * the list from the mode's provider, and a click on a filled card opens its level. The cards sit
 * both in the list view and in _previews, which change together, while _loadedReferences remembers
 * what Unload has to release.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>The main page's tab of game modes: a button for each mode, and a card for each of its locations.</summary>
public sealed partial class JourneySubPage : SubPage
{
    private const string ComingLaterKey = "FloatingMessage/CompleteLevelsToUnlockFeatures";

    [Authored] private readonly SerializedDictionary<GameMode, GameModeData> _dataMap = [];
    /// <summary>
    /// Stands outside the map, so it never selects a mode: it stays locked and only shows a
    /// message.
    /// </summary>
    [Authored] private readonly TabButton _differencesButton = null!;
    [Authored] private readonly VerticalListViewWithScroll _listView = null!;
    [Authored] private readonly AssetReference _listElementReference = null!;

    /// <summary>
    /// The cards now in the list view, in the same order, kept to detach their handlers and to find
    /// the last available one.
    /// </summary>
    private readonly List<LevelPreviewView> _previews = [];
    /// <summary>
    /// A set, so a reference is released once even if several locations share it.
    /// </summary>
    private readonly HashSet<AssetReference> _loadedReferences = [];
    private GameMode _selectedMode = GameMode.Puzzle;

    public override bool IsUnlocked => Services.Require<FeatureUnlockService>().IsUnlocked(FeatureType.Journey);

    public GameMode SelectedMode => _selectedMode;

    /// <summary>The modes offered, each with its button and where its locations come from.</summary>
    public IReadOnlyDictionary<GameMode, GameModeData> DataMap => _dataMap;

    private static Data.Game Game => Service.Data.Game;

    public override void OnCreate()
    {
        foreach (var (mode, data) in _dataMap)
        {
            // Selecting changes only the buttons of the modes before and after, so none may start out looking chosen.
            data.Button.SetState(TabButton.State.Inactive);
            // The comparison is made at the time of the click, so a click on the mode already
            // chosen does not rebuild its cards.
            data.Button.Click += () =>
            {
                if (mode != _selectedMode)
                    SelectMode(mode, animate: true);
            };
        }

        _differencesButton.SetState(TabButton.State.Locked);
        _differencesButton.Click += () => FloatingMessage.Show(Texts.Get(ComingLaterKey), LayerManager.Page);
    }

    public override async GameTask Preload()
    {
        var camera = CameraUtility.RequireCamera(LevelLayers.Location).Transform;
        // Centres the camera but keeps its depth.
        camera.Position = camera.Position with { X = 0, Y = 0 };

        // Releases what an earlier run loaded, so the set afterwards lists only what this run
        // loads.
        Service.Load.Unload([.. _loadedReferences]);
        _loadedReferences.Clear();
        await Service.Load.Preload(_listElementReference);
        _loadedReferences.Add(_listElementReference);
        var views = Service.Configs.Require<LocationsConfig>();
        // Modes may share a location, so each id is taken once. A location without a view config
        // or picture gives null, which OfType drops.
        var pictures = _dataMap.Values.SelectMany(data => data.ActionsProvider.GetLocationIds()).Distinct()
            .Select(id => views.GetViewConfig(id)?.PreviewSpriteReference).OfType<AssetReference>();

        // A card whose picture lies on a server that does not send it still shows, and offers the download.
        _loadedReferences.UnionWith(await Service.Load.PreloadWhatComes(pictures));
    }

    public override void OnParentShowStart() => SelectMode(GameMode.Puzzle, animate: false);

    public override void OnShowStart()
    {
        MainPage.ShowTopBar();
        SelectMode(GameMode.Puzzle, animate: false);
        _listView.SetContainerNormalizedPosition(0);
    }

    public override void Unload()
    {
        // The cards go before the template and pictures they use are released.
        ClearList();
        Service.Load.Unload([.. _loadedReferences]);
        _loadedReferences.Clear();
    }

    public void OpenLastUnlockedLevel()
    {
        // Searches from the end, so of several available cards the one lowest in the list wins.
        if (_previews.FindLast(preview => preview.Available) is { } last)
            OpenLevel(last);
        else
            Log.Warning("Couldn't find available level");
    }

    private static void OpenLevel(LevelPreviewView preview)
    {
        Game.OnLevelSelected(preview.EpisodeID, preview.LevelId);
        PageManager.Open<CorePuzzlesPage>();
    }

    private void SelectMode(GameMode mode, bool animate)
    {
        // The old button is switched off before the new one is switched on. When the page shows,
        // Puzzle is often chosen over Puzzle, and the reverse order would leave its button
        // inactive.
        SetActive(_selectedMode, false, animate);
        _selectedMode = mode;
        ClearList();
        // A mode that is missing from the map leaves the list empty.
        if (_dataMap.GetValueOrDefault(mode) is { } data)
        {
            foreach (var locationId in data.ActionsProvider.GetLocationIds())
                AddCard(locationId, data.IsFake);
        }

        SetActive(mode, true, animate);
    }

    private void SetActive(GameMode mode, bool active, bool animate)
    {
        if (_dataMap.GetValueOrDefault(mode)?.Button is not { } button)
            return;

        if (animate)
            button.PlayChangeStateAnimation(active);
        else
            button.SetState(active ? TabButton.State.Active : TabButton.State.Inactive);
    }

    private void AddCard(string locationId, bool isFake)
    {
        var preview = Service.Load.InstantiateLoaded<LevelPreviewView>(_listElementReference);
        // A fake card gets no OpenLevel handler, so it cannot start a level.
        if (isFake)
            preview.InitFake(locationId);
        else
            Fill(preview, locationId);
        _previews.Add(preview);
        _listView.Add(preview);
    }

    /// <summary>A card that finds no level keeps the template's look, and says that its location is coming soon.</summary>
    private static void Fill(LevelPreviewView preview, string locationId)
    {
        var (episodeId, episode) = Service.Configs.Require<EpisodesConfig>().GetEpisodeByLocationID(locationId);
        if (episodeId is null || episode is null)
        {
            Log.Error("Episode could not be found");
            return;
        }

        // Null when no level of the episode is completed. The lookup below then gets a null id,
        // and the card's level index falls back to 0.
        var completed = Game.GetLastCompletedDataInEpisode(episodeId);
        var levelId = episode.GetNextMetaConfig(completed?.LevelID).ID;
        if (Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(levelId) is null)
            return;

        preview.SceneObject.Name = episodeId;
        preview.Init(episodeId, episode.LocationID, levelId, completed?.LevelIndex ?? 0);
        preview.Clicked += OpenLevel;
    }

    // The list destroys the cards, since they come from no pool.
    private void ClearList()
    {
        // Cards that were fake or found no level never had this handler, and removing it from them
        // does nothing.
        _previews.ForEach(preview => preview.Clicked -= OpenLevel);
        _previews.Clear();
        _listView.Clear();
    }
}

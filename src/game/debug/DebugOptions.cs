using System;
using System.ComponentModel;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core;
using Vesk.UI;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Debug;

/// <summary>
/// What a developer can change or run from the debug panel (F1), which lists the public properties and methods
/// that have a category. Only builds of a branch other than "master" offer it.
/// </summary>
public sealed partial class DebugOptions : INotifyPropertyChanged
{
    private const string GameCategory = "Game";
    private const string AdsCategory = "Ads";
    private const string ResourcesCategory = "Resources";
    private const string OtherCategory = "Other";
    private const string TasksCategory = "Tasks";
    private const string TipsCategory = "Tips";
    private const string CollectionsCategory = "Collections";

    private DebugOptions()
    {
    }

    /// <summary>With the sender and the property's name, as the panel likes it.</summary>
    public event Action<object, string>? PropertyChanged;

    event PropertyChangedEventHandler? INotifyPropertyChanged.PropertyChanged
    {
        add => StandardPropertyChanged += value;
        remove => StandardPropertyChanged -= value;
    }

    private event PropertyChangedEventHandler? StandardPropertyChanged;

    public static DebugOptions Current => field ??= new DebugOptions();

    /// <summary>A build of "master" leaves the options out, and with them the panel.</summary>
    [StartupHook(StartupMoment.AfterFirstScene)]
    public static void Register()
    {
        if (!Version.IsMaster)
            DebugPanel.AddOptionsContainer(Current);
    }

    [Category(GameCategory)]
    public string LevelID { get; set; } = "";

    [Category(GameCategory)]
    public float FocusSpeedModifier
    {
        get => Services.Initialized ? Service.Data.Game.FocusSpeedModifier : 0;
        set
        {
            if (Services.Initialized)
                Service.Data.Game.FocusSpeedModifier = value;
        }
    }

    [Category(TipsCategory)]
    public GameTipsType TipsType { get; set; }

    [Category(GameCategory)]
    public void StartGame()
    {
        if (string.IsNullOrEmpty(LevelID))
        {
            Log.Warning("No level ID specified.");
            return;
        }

        // Over a level, a second level page would open on top of the first.
        if (!PageManager.IsTop<MainPage>())
        {
            Log.Warning("You must be on the main page to force level start.");
            return;
        }

        if (FindEpisode(LevelID) is not { } episodeId)
        {
            Log.Warning("Couldn't find episode config with such level ID.");
            return;
        }

        if (Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(LevelID) is null)
        {
            Log.Warning("Couldn't find core level config with such level ID.");
            return;
        }

        Service.Data.Game.OnLevelSelected(episodeId, LevelID);
        PageManager.Open<CoreGamePage>();
    }

    [Category(GameCategory)]
    public void CompleteLevel()
    {
        if (Level is not { } level)
        {
            Log.Warning("Game is not started yet.");
            return;
        }

        // Straight to the controller, a second tap would complete the level again, and one between two levels would
        // complete the next before it was played.
        if (!level.GameController.RequireSubService<LevelTargetsSubService>().CompleteNow())
            Log.Info("[Debug] No level is being played, or its completion is under way already.");
    }

    [Category(GameCategory)]
    public void UnlockAllFeatures()
    {
        var unlocks = Services.Require<FeatureUnlockService>();
        foreach (var feature in Enum.GetValues<FeatureType>())
            unlocks.OnTriggersCompleted(feature);
    }

    [Category(TasksCategory)]
    public void AddTenPoints() => Service.Data.Tasks.AddPoints(10);

    [Category(TipsCategory)]
    public void OpenTips() => MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = TipsType });

    [Category(CollectionsCategory)]
    public void HighlightCollectionItem()
    {
        if (Level is not { } level)
        {
            Log.Warning("Game is not started yet.");
            return;
        }

        if (level.RequireSubService<CollectionItemsSpawnerSubService>().SpawnedItems is not [var item, ..])
        {
            Log.Warning("Wasn't able to find collection items.");
            return;
        }

        level.CoreViews.ScrollViewNew?.Focus(new(item.Transform.Position.X, item.Transform.Position.Y), 0.3f, 1);
    }

    /// <summary>Raises both notices of a change. Nothing calls it yet: the panel reads every value as it shows it.</summary>
    public void OnPropertyChanged(string name)
    {
        PropertyChanged?.Invoke(this, name);
        StandardPropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
    }

    /// <summary>A level page that is open, not one that is only kept for later.</summary>
    private static CoreGameService? Level =>
        PageManager.IsInStack<CoreGamePage>() || PageManager.IsInStack<CorePuzzlesPage>()
            ? Services.Get<CoreGameService>()
            : null;

    private static string? FindEpisode(string levelId)
    {
        foreach (var (id, episode) in Service.Configs.Require<EpisodesConfig>().Episodes)
        {
            foreach (var level in episode.LevelMetaConfigs)
            {
                if (level.ID == levelId)
                    return id;
            }
        }

        return null;
    }

    private static int GetAmount(ResourceType type) =>
        Services.Initialized ? Service.Data.Resources.GetAmount(type) : 0;

    /// <summary>Only the difference is credited, with the cheats as its source.</summary>
    private static void SetAmount(ResourceType type, int amount)
    {
        if (!Services.Initialized)
            return;

        var difference = amount - GetAmount(type);
        if (difference != 0)
            Service.Data.Resources.Adjust(type, difference, Source.Cheats, withAnimateEvent: true);
    }
}

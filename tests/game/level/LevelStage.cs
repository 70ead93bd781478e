using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;

namespace Vesk.Tests.CoreGame;

/// <summary>
/// Plays a level that the test writes, in the main scene but without a page. The location is bare and 96 x 60 units,
/// all of it in view. Its items are Crab, Anchor, Starfish and Pearl, each tagged with its name in lower case.
/// Any record may be replaced between the stage's construction and <see cref="Open"/>.
/// </summary>
/// <example>
/// <code>
/// LevelStage.Run(stage =>
/// {
///     stage.Open("""
///         items: [{uniqueID: 1, id: Crab, enabledInitially: true, zoneID: 5}]
///         targets: [{itemID: Crab, amount: 1}]
///         """);
///     stage.Click(stage.Items[0]);
///     stage.Settle();
///     Assert.True(stage.Targets.IsLevelCompleted);
/// });
/// </code>
/// </example>
public sealed class LevelStage
{
    public const string Episode = "Beach";
    public const string Level = "First";

    /// <summary>Has the same board as <see cref="Level"/>.</summary>
    public const string NextLevel = "Second";

    private static readonly Dictionary<string, string> Sprites = new[] { "Crab", "Anchor", "Starfish", "Pearl" }
        .ToDictionary(id => id, id => $"art/beach/items/{id.ToLowerInvariant()}");

    public LevelStage(HeadlessGame game)
    {
        Game = game;
        TestContent.Add("stage/Location.yaml", """
            LocationView: {itemsContainer: Items, background: Background}
            children:
              Background: {position: [0, 0, 5], scale: [30, 18.75], SpriteRenderer: {sprite: art/beach/items/pearl}}
              Items:
            """);
        Boot.Replace<FeatureUnlockConfig>("waitUnlockFeatureTypes: {Journey: ~}");
        Boot.Replace<LevelsConfig>($"configReferencesMap: {{{Level}: stage/Level, {NextLevel}: stage/Level}}");
        Boot.Replace<LocationsConfig>("""
            configsMap: {Beach: {unlockCondition: [Initial]}}
            viewConfigsMap:
              Beach:
                displayNameEntry: Locations/Beach
                locationReference: stage/Location
                previewSpriteReference: art/beach/pictures/preview
                levelResultSpriteReference: art/beach/pictures/result
            """);
        Boot.Replace<ItemsConfig>($"""
            itemViewReference: ui/level/items/Item
            items: {Map(id => $"tags: {id.ToLowerInvariant()}")}
            itemViewConfigs: {Map(id => $"displayName: Items/{id}, coreSpriteReference: {Sprites[id]}, "
                + $"previewSpriteReference: {Sprites[id]}, highResSpriteReference: {Sprites[id]}")}
            """);

        static string Map(Func<string, string> fields) =>
            $"{{{string.Join(", ", Sprites.Keys.Select(id => $"{id}: {{{fields(id)}}}"))}}}";
    }

    public static GameOptions Options { get; } = new() { ScreenWidth = 1600, ScreenHeight = 900 };

    public HeadlessGame Game { get; }

    /// <summary>What the level takes for its page's. Set it before <see cref="Open"/> to give it more.</summary>
    public Func<CoreViews> MakeViews { get; set; } = BareViews;

    public CoreGameService Core { get; private set; } = null!;

    public ItemFinderSubService Finder => Get<ItemFinderSubService>();

    public LevelTargetsSubService Targets => Get<LevelTargetsSubService>();

    /// <summary>Those that can be collected now.</summary>
    public IReadOnlyList<ItemView> Items => [.. Finder.UnlockedItems];

    public static void Run(Action<LevelStage> test) => Headless.Run(Options, game => test(new LevelStage(game)));

    /// <summary>Has only what every level needs.</summary>
    public static CoreViews BareViews() => new()
    {
        LocationContainer = Point(LevelLayers.Location, 0),
        TopViewPoint = Point(LevelLayers.Interface, 15),
        BottomViewPoint = Point(LevelLayers.Interface, -15),
        Footer = Point(LevelLayers.Interface, -17).SceneObject,
    };

    public T Get<T>()
        where T : ICoreGameSubService => Core.RequireSubService<T>();

    /// <summary>Starts the game and the level, which is resumed if the data folder has it.</summary>
    /// <param name="level">The fields of a <see cref="LevelConfig"/>, but for its location.</param>
    /// <param name="meta">Fields of its <see cref="LevelMetaConfig"/>, as in "maxVisibleItems: 5".</param>
    public void Open(string level, string meta = "")
    {
        Start(level, meta);
        Enter();
    }

    /// <summary>As <see cref="Open"/>, but only selects the level.</summary>
    public void Start(string level, string meta = "")
    {
        TestContent.Add("stage/Level.yaml", $"type: LevelConfig\nlocationID: Beach\n{level}");
        Boot.Replace<EpisodesConfig>($$"""
            episodes:
              {{Episode}}:
                locationID: Beach
                levelMetaConfigs: [{id: {{Level}}, {{meta}}}, {id: {{NextLevel}}, {{meta}}}]
            """);
        Scenes.Load("Main");
        Game.StartServices();
        CameraManager.GetSceneCamera(LevelLayers.Location)!.ZoomFactor = 0.6f;
        Service.Data.Game.OnLevelSelected(Episode, Level);
    }

    /// <summary>Enters the selected level, as its page does, and waits until it can be played.</summary>
    public void Enter()
    {
        Services.RegisterService(Core = new CoreGameService(MakeViews()));
        Game.Await(Core.OnRegistered(new Progresses()));
        Game.StepUntil(() => Scenes.FindComponents<LoadingTransition>() is []);
    }

    public void Leave()
    {
        Core.Unload();
        Services.UnregisterService<CoreGameService>();
        Game.Step();
    }

    /// <summary>With the pointer, so whatever lies over the thing takes the click.</summary>
    public void Click(IClickableItem thing) => Game.Click(
        CameraManager.GetCamera(LevelLayers.Location)!.WorldToScreenPoint(thing.HighlightPosition.WithZ(0)).XY());

    /// <summary>Long enough for every item in flight to arrive, and every released one to appear.</summary>
    public void Settle() => Game.StepSeconds(2);

    private static Transform Point(int layer, float y)
    {
        var point = new SceneObject("Point") { Layer = layer }.Transform;
        point.Position = new Vector3(0, y, 0);
        return point;
    }
}

using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.Windows;
using Vesk.UI;

namespace Vesk.Tests.Screens;

/// <summary>The shipped screens, started as the splash starts them, over a small world of episodes.</summary>
internal static class Home
{
    public static MainPage Page => PageManager.GetPage<MainPage>()!;

    public static HubSubPage Hub => Page.GetSubPage<HubSubPage>()!;

    public static LevelPreviewView[] Cards => [.. Hub.GetComponentsInChildren<LevelPreviewView>()];

    public static string[] Toast => Scenes.FindComponents<FloatingMessage>().SelectMany(TextsOn).ToArray();

    /// <summary>Market opens after two levels, and the level of Unbuilt does not exist.</summary>
    /// <param name="waiting">The features whose unlock waits for its flight on the main page, with their icons.</param>
    public static void StartHome(
        this HeadlessGame game, string features = "", string beachLabel = "''", string waiting = "Tasks: ~")
    {
        const string Look = "displayNameEntry: Locations/Beach, previewSpriteReference: art/ui/kit/card";
        Boot.Replace<FeatureUnlockConfig>($"unlockConditions: {{{features}}}\nwaitUnlockFeatureTypes: {{{waiting}}}");
        Boot.Replace<LocationsConfig>($$"""
            configsMap:
              Beach: {unlockCondition: [Initial]}
              Market: {unlockCondition: [LevelComplete Beach 2]}
              Winter: {gameMode: Premium, unlockCondition: [Initial]}
            viewConfigsMap:
              Beach: { {{Look}}, labelReference: {{beachLabel}} }
              Market: { {{Look}} }
              Winter: { {{Look}} }
            """);
        Boot.Replace<EpisodesConfig>("""
            episodes:
              Beach: {locationID: Beach, levelMetaConfigs: [id: B1, id: B2, id: B3]}
              Unbuilt: {locationID: Market, levelMetaConfigs: [id: Missing]}
              Market: {locationID: Market, levelMetaConfigs: [id: M1]}
              Winter: {locationID: Winter, gameMode: Premium, levelMetaConfigs: [id: W1]}
            """);
        Boot.Replace<LevelsConfig>("configReferencesMap: {B1: none, B2: none, B3: none, M1: none, W1: none}");
        game.OpenLoadingPage();
        PageManager.RegisterWindow(Desk.Template<PlainPage>());
        PopupManager.RegisterWindow(Desk.Template<PlainPopup>("{container: Panel}"));
    }

    /// <summary>Steps until the loading overlay has gone again.</summary>
    public static void OpenLoadingPage(this HeadlessGame game)
    {
        Boot.LeaveOutTutorials();
        Scenes.Active = Scenes.Load("Main");
        PageManager.Open<LoadingPage>();
        game.StepUntil(() => LoadingPage.LoadingTransitionScope is { Transition: null });
        game.StepSeconds(0.5f);
    }

    /// <summary>Covers the main page, as a level does, and comes back.</summary>
    public static void LeaveAndReturn(this HeadlessGame game, Action? meanwhile = null)
    {
        game.Await(PageManager.Open<PlainPage>().WaitForShowComplete());
        meanwhile?.Invoke();
        game.Await(PageManager.CloseLastAsync());
        game.Step(2);
    }

    /// <summary>Notes the level for which a level page is asked, and keeps that page from loading.</summary>
    public static List<string?> CatchLevels()
    {
        List<string?> levels = [];
        PageManager.OpenStarted += page =>
        {
            if (page != typeof(CoreGamePage))
                return;

            levels.Add(Service.Data.Game.SelectedLevelID);
            PageManager.Instance.Transition.WaitForFree().Forget();
        };
        return levels;
    }

    public static void ClickOn(this HeadlessGame game, Element control) =>
        game.Click(Desk.ToScreen(control.Position2D));

    public static string[] TextsOn(Component view) =>
        [.. view.GetComponentsInChildren<SdfText>().Where(text => text.IsActiveAndEnabled).Select(text => text.Text)];
}

using System;
using Quillmar;
using Quillmar.AssetManagement;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Debug;
using Vesk.Tutorial;

namespace Vesk.UI;

/// <summary>Starts the services behind the loading overlay, then opens the first screen. It is never closed.</summary>
public sealed class LoadingPage : Page, IMainPage
{
    /// <summary>Has no controls, since even a button needs the services.</summary>
    [Authored] private readonly SceneObject _failureNotice = null!;

    /// <summary>Left open, for the first screen to dispose once it is there.</summary>
    public static LoadingTransition.Scope? LoadingTransitionScope { get; private set; }

    private GameTask _starting = GameTask.Completed;

    private static Data.Settings Settings => Service.Data.Settings;

    protected override async GameTask OnShowStart()
    {
        LoadingTransitionScope = LoadingTransition.Show(LayerManager.Page);

        // Nothing that the services do shows before the first screen opens, so they need not wait for the fade.
        _starting = StartGame();
        await LoadingTransitionScope;
    }

    protected override GameTask OnShowComplete() => _starting;

    private async GameTask StartGame()
    {
        try
        {
            await Assets.InitializeAsync();
            await Recycler.PrePool();
            await StartServices();
            ApplySettings();
            if (!LevelTrial.TryOpen() && !Services.Require<TutorialService>().TryUseHardTutorialLoadingOverride())
            {
                // Its opening waits for this page's own, which lasts as long as the overlay fades in: it is made and
                // preloaded meanwhile.
                await PageManager.PreloadView<MainPage>();
                WatchOpening(PageManager.Open<MainPage>()).Forget();
            }

            Service.Analytics.Common.AppLoaded();
        }
        catch (Exception exception) when (!Application.IsQuitting)
        {
            Log.Exception(exception);
            ShowFailure();
        }
    }

    private static async GameTask StartServices()
    {
        var capacity = Services.Initialized ? ServicesConfig.ReinitializableCount : ServicesConfig.Count;
        var progresses = new Progresses(nameof(LoadingPage), LoadingTransitionScope?.Transition, capacity);
        Screen.KeepAwake = true;
        try
        {
            await Services.Initialize(progresses);
        }
        finally
        {
            Screen.KeepAwake = false;
        }
    }

    private static void ApplySettings()
    {
        if (!string.IsNullOrEmpty(Settings.SelectedLocaleID))
            Localization.Select(Localization.FindLocale(Settings.SelectedLocaleID));
        SoundManager.SetMusicOn(Settings.MusicEnabled);
        SoundManager.SetSoundOn(Settings.SoundEnabled);
    }

    // An opening that fails logs its own error, and cancels its waits.
    private async GameTask WatchOpening(IContext firstScreen)
    {
        if (await firstScreen.WaitForShowComplete().SuppressCancellation() && !Application.IsQuitting)
            ShowFailure();
    }

    private void ShowFailure()
    {
        // This page may be hidden by now, under one that came up only halfway.
        _failureNotice.Transform.SetParent(null);
        _failureNotice.SetActive(true);
        LoadingTransitionScope?.Dispose();

        // Nothing is left to do but close the window, so the window waits for that once the overlay has gone.
        Screen.StandsStill = true;
    }
}

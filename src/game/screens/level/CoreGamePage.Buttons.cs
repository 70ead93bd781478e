/*
 * Wires the level page's buttons and carries out leaving the level. BindButtons and UnbindButtons
 * mirror each other and must be called in pairs, or a click would run its handler more than once.
 * The home button leads to GoHome, which ends the game under a transition and then returns to the
 * main page or opens it.
 */
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Core;

namespace Vesk.UI;

public sealed partial class CoreGamePage
{
    [Authored] private readonly Button _hideFooterButton = null!;
    [Authored] private readonly Button _infoButton = null!;

    [Authored]
    public Button HomeButton { get; } = null!;

    [Authored]
    public Button SettingsButton { get; } = null!;

    [Authored]
    public StoreButton? StoreButton { get; }

    private static void OnInfoButtonClicked() =>
        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = GameTipsType.Gameplay });

    private static void OnSettingsButtonClicked() => PopupManager.Open<SettingsPopup>();

    private void BindButtons()
    {
        HomeButton.Click += OnHomeButtonClicked;
        _hideFooterButton.Click += OnHideFooterButtonClicked;
        _infoButton.Click += OnInfoButtonClicked;
        SettingsButton.Click += OnSettingsButtonClicked;
        StoreButton?.Init();
    }

    private void UnbindButtons()
    {
        HomeButton.Click -= OnHomeButtonClicked;
        _hideFooterButton.Click -= OnHideFooterButtonClicked;
        _infoButton.Click -= OnInfoButtonClicked;
        SettingsButton.Click -= OnSettingsButtonClicked;
        StoreButton?.Unload();
    }

    private void OnHomeButtonClicked() => GoHome().Forget();

    private async GameTask GoHome()
    {
        // Both scopes last until the method exits by either path, and are disposed in reverse
        // order: the transition first, then the blocker.
        using var blocker = new BlockerScope(LevelLayers.Interface);
        using var transition = LoadingTransition.Show(LevelLayers.Interface);
        SoundManager.StopAllSounds();
        Service.Data.Game.OnGameLeft();
        // The pages change only after the transition has been awaited.
        await transition;
        // With the main page already beneath, closing this one is enough; opening it again would
        // stack a second.
        if (PageManager.IsInStack<MainPage>())
        {
            await PageManager.CloseLastAsync();
            return;
        }

        // The very first level opens straight from the loading page.
        await PageManager.Open<MainPage>().WaitForShowComplete();
        // Done after the main page is fully shown, so that this page does not stay in the stack
        // under it.
        PageManager.RemoveFromStack(this);
    }
}

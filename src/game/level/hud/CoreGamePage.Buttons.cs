/*
 * Connects the level page's buttons to their actions. BindButtons is called when the page's show
 * completes and UnbindButtons when its hide completes, so clicks have no effect during the
 * opening. Both must cover the same handlers, or one would stay subscribed after the page is
 * hidden.
 */
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.UI;

public sealed partial class CoreGamePage
{
    [Authored] private readonly Button _hideFooterButton = null!;
    [Authored] private readonly Button _infoButton = null!;

    [Authored]
    public Button HomeButton { get; } = null!;

    [Authored]
    public Button SettingsButton { get; } = null!;

    /// <summary>
    /// Optional, so each use goes through a null check that skips the subscription, Init and Unload
    /// alike.
    /// </summary>
    [Authored]
    public StoreButton? StoreButton { get; }

    private static void OnInfoButtonClicked() =>
        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = GameTipsType.Gameplay });

    private static void OnSettingsButtonClicked() => PopupManager.Open<SettingsPopup>();

    /// <summary>
    /// Internal because CorePuzzlesPage subscribes its own store button to it.
    /// </summary>
    internal static void OnStoreButtonClicked() => MessageManager.Open<StoreMessageBox>();

    private void BindButtons()
    {
        HomeButton.Click += OnHomeButtonClicked;
        _hideFooterButton.Click += OnHideFooterButtonClicked;
        _infoButton.Click += OnInfoButtonClicked;
        SettingsButton.Click += OnSettingsButtonClicked;
        StoreButton?.Click += OnStoreButtonClicked;
        StoreButton?.Init();
    }

    private void UnbindButtons()
    {
        HomeButton.Click -= OnHomeButtonClicked;
        _hideFooterButton.Click -= OnHideFooterButtonClicked;
        _infoButton.Click -= OnInfoButtonClicked;
        SettingsButton.Click -= OnSettingsButtonClicked;
        StoreButton?.Click -= OnStoreButtonClicked;
        StoreButton?.Unload();
    }

    /// <summary>
    /// Not awaited by the click; Leave itself blocks further input while it runs.
    /// </summary>
    private void OnHomeButtonClicked() => LevelPageHome.Leave(this).Forget();
}

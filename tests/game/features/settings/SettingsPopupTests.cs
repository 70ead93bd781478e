/*
 * Works the settings popup as a player would and compares the result with the saved settings, the
 * wallet and the pages opened. The facilities given to the headless game decide what the device
 * can do: Motor gives it a vibrator, and Browser records the sites visited. The first test goes
 * through the top bar, the other two open the popup directly.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using PellowSdk.Tests;
using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.Data;
using Vesk.UI;
using Xunit;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Rewards;

public sealed class SettingsPopupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switches_are_saved_and_applied_and_what_would_do_nothing_is_left_out(bool hasVibrator) =>
        Headless.Run(new GameOptions { Facilities = () => hasVibrator ? [new Motor()] : [] }, game =>
        {
            game.StartGame();
            // Music starts off and the other switches on. One tap on each must then turn music on
            // and the rest off, so a switch that merely writes one fixed value is noticed.
            Service.Data.Settings.MusicEnabled = false;
            TopBarPanel.Show(8, new TopBarContext(ShowSettings: true, RedirectOnClick: true));
            game.Tap(Assert.Single(Scenes.FindComponents<TopBarPanel>()).Part<Button>("Settings"));
            var popup = game.Shown<SettingsPopup>(PopupManager.TopContext!);
            // Evaluated when it is compared. Inactive buttons are dropped, so the list holds what
            // a player can press.
            var buttons = popup.GetComponentsInChildren<Button>().Where(button => button.IsActiveAndEnabled);
            Assert.Equal(["Close", "Language"], buttons.Select(button => button.Name));

            // The order counts too, as both lists are compared in sequence.
            string[] rows = hasVibrator ? ["Sound", "Music", "Vibration", "Notifications"] : ["Sound", "Music", "Notifications"];
            var switches = popup.GetComponentsInChildren<Toggle>().Select(toggle => toggle.Transform.Parent!.Name);
            Assert.Equal(rows, switches);
            foreach (var row in rows)
                game.Tap(popup, $"Frame/{row}/Toggle");

            // Without a vibrator the choice stays as it was, for a device that has one.
            Assert.True(Fixture.OnDisk<SettingsData>() is { SoundEnabled: false, MusicEnabled: true, NotificationsEnabled: false });
            Assert.Equal(!hasVibrator, Fixture.OnDisk<SettingsData>().VibrationEnabled);
            // The sound switch acts at once on the volume, besides being saved.
            Assert.Equal(0, SoundManager.GlobalSoundsVolume);
        });

    [Fact]
    public void Each_follow_button_opens_its_page_every_time_and_pays_once() =>
        Headless.Run(new GameOptions { Facilities = () => [new Browser()] }, game =>
        {
            Boot.Replace<WebAddressesConfig>("""
                facebook: https://news.example/
                instagram: https://pictures.example/
                legal: https://legal.example/
                """);
            game.StartGame();
            var popup = game.Shown<SettingsPopup>(PopupManager.Open<SettingsPopup>());
            // The numbers are the total of Gems after each tap. News pays 2 and Pictures 2 more,
            // while the second tap on either adds nothing.
            foreach (var (button, gems) in new[] { ("News", 2), ("News", 2), ("Pictures", 4), ("Pictures", 4) })
            {
                game.Tap(popup, $"Frame/Follow/{button}");
                game.StepSeconds(3);
                Assert.Equal((gems, false), (Wallet(ResourceType.Gems), IsTopBarShown));
            }

            game.Tap(popup, "Frame/More/Legal");
            game.Tap(game.Shown<AppInfoMessageBox>(MessageManager.TopContext!), "Frame/Terms");
            // The repeated names show that the page opens on the second tap too, though it pays
            // only once.
            Assert.Equal(["news", "news", "pictures", "pictures", "legal"], Application.GetFacility<Browser>().Sites);
        });

    [Fact]
    public void Every_language_can_be_chosen_and_only_a_change_is_saved() => Run(game =>
    {
        var popup = game.Shown<SettingsPopup>(PopupManager.Open<SettingsPopup>());
        game.Tap(popup, "Frame/More/Language");
        var box = game.Shown<LanguageMessageBox>(MessageManager.TopContext!);
        var buttons = box.GetComponentsInChildren<LanguageButton>().ToDictionary(button => button.Config.Locale.Code);
        // Both sides are sorted because only the set of codes matters. ToDictionary has already
        // failed if two buttons share a code.
        Assert.Equal(Localization.Locales.Select(locale => locale.Code).Order(), buttons.Keys.Order());

        // English is already in use, so tapping it saves nothing and the choice stays null.
        game.Tap(buttons["en"]);
        Assert.Null(Service.Data.Settings.SelectedLocaleID);
        game.Tap(buttons["de"]);
        Assert.Equal("de", Fixture.OnDisk<SettingsData>().SelectedLocaleID);
        // The open box changes its own title at once, without being opened again.
        Assert.Equal("Sprache", box.Transform.Find("Frame/Title/Label")!.RequireComponent<SdfText>().Text);
        // Exactly one tick may be visible, and it must be on the language just chosen.
        Assert.Same(
            buttons["de"],
            Assert.Single(buttons.Values, button => button.Transform.Find("Tick")!.SceneObject.ActiveInHierarchy));
    });

    private sealed class Browser : IBrowser
    {
        public List<string> Sites { get; } = [];

        public void Open(Uri page) => Sites.Add(page.Host.Split('.')[0]);
    }

    /// <summary>
    /// Its presence among the facilities is what brings up the vibration row; the calls themselves
    /// do nothing.
    /// </summary>
    private sealed class Motor : IVibrationMotor
    {
        public bool HasAmplitudeControl => true;

        public void Vibrate(long milliseconds, int? amplitude)
        {
        }

        public void Vibrate(long[] pattern, int[]? amplitudes, int repeat)
        {
        }
    }
}

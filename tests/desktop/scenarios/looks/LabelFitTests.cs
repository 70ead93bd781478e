/*
 * Plays one path through the game for each pairing of window shape and language: a won level, the
 * hub, the tabs, the store before and after its gift, then five popups. At each stop Offenders
 * scans the scene for labels that overflow or are shrunk too far, and what it finds joins one
 * list. That list is checked only at the end, so a single run reports the bad labels of all its
 * screens. The content edits and the closing of windows come from WindowsInWindowTests.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The screens whose long translations once crowded their frames, in every language at both window shapes: no label
/// there is shrunk below the readable size or stands out of its box. The language is chosen first, since some texts
/// are made when a window opens and stay as they are.
/// </summary>
public sealed class LabelFitTests
{
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1600, 900, "de")]
    [InlineData(1600, 900, "es")]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "de")]
    [InlineData(540, 960, "es")]
    public void Every_label_stays_readable_and_in_its_box(int width, int height, string language) => Scenario.Run(width, height, player =>
    {
        player.Read(() =>
        {
            Localization.Select(Localization.FindLocale(language));
            return true;
        });
        player.OpenLevel("Beach", 1);
        player.Wait(1);
        player.FinishLevel();
        player.Wait(1);
        // This first list gathers all later ones. The limit is the smaller of a label's own size
        // and its minimum: with size 30 and minimum 18, a fitted 17.9 offends, while a label of
        // size 12 may go down to 12.
        var offenders = Offenders(player, "victory");
        player.Click("Stage/Home");
        player.ArriveAtMainPage();
        player.Wait(1);
        offenders.AddRange(Offenders(player, "hub"));
        foreach (var tab in new[] { "Journey", "Collections" })
        {
            player.Click($"Tabs/{tab}");
            player.Wait(1);
            offenders.AddRange(Offenders(player, tab));
        }

        player.Click("Tabs/Store");
        player.Wait(1);
        offenders.AddRange(Offenders(player, "store"));
        // Taking the gift puts a reward box over the store, which has to be dismissed before the
        // page can be measured again.
        player.TakeOffer("DailyGift");
        player.WaitFor<RewardMessageBox>();
        player.Click("Buttons/Plain");
        player.WaitFor<MainPage>();
        player.Wait(1);
        offenders.AddRange(Offenders(player, "store after the gift"));
        player.Click("Top/Buttons/BucksMarket");
        player.Wait(1);
        offenders.AddRange(Offenders(player, "bucks market"));
        player.Click("Tabs/Hub");
        player.Wait(1);
        foreach (var (name, open) in new (string, Func<object>)[]
                 {
                     (nameof(DailyRewardPopup), () => PopupManager.Open<DailyRewardPopup>()),
                     (nameof(TasksPopup), () => PopupManager.Open<TasksPopup>()),
                     (nameof(WheelOfFortunePopup), () => PopupManager.Open<WheelOfFortunePopup>()),
                     (nameof(PiggyBankPopup), () => PopupManager.Open<PiggyBankPopup>()),
                     (nameof(RateUsPopup), () => PopupManager.Open<RateUsPopup>()),
                 })
        {
            player.Read(open);
            // Inactive labels are skipped, so whatever appears after this wait goes unmeasured.
            player.Wait(3);
            offenders.AddRange(Offenders(player, name));
            // The scan covers the whole scene, so a window left open would have its labels
            // reported under the next popup's name.
            WindowsInWindowTests.CloseWindows(player);
        }

        Assert.True(offenders.Count == 0, string.Join(Environment.NewLine, offenders));
    }, [.. Scenario.OpenJourney, .. WindowsInWindowTests.EverythingOpen]);

    /// <summary>The labels on screen that are too small or too large for their boxes.</summary>
    private static List<string> Offenders(ScenarioPlayer player, string screen) => player.Read(() => Scenes
        .FindComponents<SdfText>()
        .Where(label => label.SceneObject.ActiveInHierarchy && label.Enabled && label.Text.Length > 0)
        .Where(label => label.Overflows
            || label.FittedFontSize < MathF.Min(label.FontSize, label.MinimumFontSize) - 0.001f)
        .Select(label => $"{screen}: {PathOf(label.Transform)} \"{label.Text}\" at {label.FittedFontSize:0.00}")
        .ToList());

    /// <summary>
    /// Climbs to the root and joins the names on the way back, so a Label in Tabs under Canvas
    /// gives "Canvas/Tabs/Label".
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is { } parent ? $"{PathOf(parent)}/{transform.SceneObject.Name}" : transform.SceneObject.Name;
}

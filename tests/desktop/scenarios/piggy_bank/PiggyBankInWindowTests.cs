/*
 * Pictures two features in a real window, at a wide and a tall shape. The first test fills the
 * piggy bank in three rounds, opens its popup from the hub each time, then breaks it open and
 * checks the payout. The second opens the welcome-back box with one gift and with three, and
 * claims each. Both use InOtherLanguages for the German and Spanish pictures, which leaves the
 * game in English for the steps after it.
 */
using System.Collections.Generic;
using System.Reflection;
using Quillmar.Engine;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The piggy bank from the hub, empty, filling, full and breaking open, and the welcome-back box with one gift and
/// with three. A picture of each is left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class PiggyBankInWindowTests
{
    /// <summary>
    /// Opens the feature from the start, so that its button can be clicked on the hub without first
    /// finding the item that unlocks it.
    /// </summary>
    private static readonly ContentEdit BankFromTheStart = new(
        "config/FeatureUnlockConfig.yaml",
        "  PiggyBank: [FeatureUnlockItemCollected PiggyBank FeaturePiggyBank]\n",
        "  PiggyBank: [Initial]\n");

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_piggy_bank(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.ArriveAtMainPage();
        // Read before the bank is touched, since the check at the end compares against it: filling
        // and opening must together add exactly 500.
        var bucks = player.AmountOf(Bucks);
        // The finds add up over the rounds: 0, then 37, then 37 + 63 = 100, which is full.
        foreach (var (finds, name) in new[] { (0, "empty"), (37, "filling"), (63, "full") })
        {
            player.Read(() =>
            {
                // As so many finds would: a hundred fill it.
                var find = typeof(Data.PiggyBank).GetMethod("OnItemCollected", BindingFlags.Instance | BindingFlags.NonPublic)!;
                // The handler is private and found by its name. If it were renamed, the lookup
                // would give null and the test would fail here in the second round, as the first
                // makes no calls.
                for (var i = 0; i < finds; i++)
                    find.Invoke(Service.Data.PiggyBank, null);
                return true;
            });
            player.Click("Features/PiggyBank");
            player.WaitFor<PiggyBankPopup>();
            player.Wait(1.2f);
            player.Screenshot(name);
            if (name != "empty")
                InOtherLanguages(player, name);

            // The full bank's popup stays open, because the Open button clicked after the loop is
            // in it.
            if (name != "full")
            {
                player.Click("Close");
                player.WaitUntil(() => PopupManager.IsStackEmpty);
                player.Wait(0.5f);
            }
        }

        player.Click("Open");
        // The two waits catch different moments of one animation, about 0.7 and 1.8 after the
        // click, so a change in its timing changes what these pictures show.
        player.Wait(0.7f);
        player.Screenshot("opening");
        player.Wait(1.1f);
        player.Screenshot("flying");
        player.WaitUntil(() => PopupManager.IsStackEmpty);
        player.Wait(1.5f);
        player.Screenshot("paid");
        Assert.Equal(bucks + 500, player.AmountOf(Bucks));
    }, edits: [ContentEdit.NoFirstLevelTutorial, BankFromTheStart]);

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_welcome_back_box(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<MainPage>();
        player.Wait(1);
        // The number of gifts names the pictures, "welcome-1" and "welcome-3", so two sets of
        // equal length would share a name.
        foreach (var gifts in new List<ResourceAdjustment>[]
                 {
                     [new(Bucks, 100)],
                     [new(Bucks, 300), new(Gems, 15), new(WandBooster, 1)],
                 })
        {
            player.Read(() =>
            {
                MessageManager.Open<WelcomeBackMessageBox, WelcomeBackMessageBox.Data>(new(gifts));
                return true;
            });
            player.WaitFor<WelcomeBackMessageBox>();
            player.Wait(1.5f);
            player.Screenshot($"welcome-{gifts.Count}");
            InOtherLanguages(player, $"welcome-{gifts.Count}");

            player.Click("Claim");
            player.Wait(0.4f);
            player.Screenshot($"welcome-{gifts.Count}-claim");
            // The box must be gone before the next round opens another of the same type, or the
            // wait for it could be met by the old one.
            player.WaitUntil(() => MessageManager.IsStackEmpty);
            player.Wait(1);
        }
    }, edits: [ContentEdit.NoFirstLevelTutorial]);

    /// <summary>Pictures in German and Spanish, whose texts are the longest, and back to English.</summary>
    private static void InOtherLanguages(ScenarioPlayer player, string name)
    {
        // English comes last and is only switched to, not pictured, as callers have already taken
        // the picture under the plain name.
        foreach (var language in new[] { "de", "es", "en" })
        {
            player.Read(() =>
            {
                Localization.Select(Localization.FindLocale(language));
                return true;
            });
            player.Wait(0.3f);
            if (language != "en")
                player.Screenshot($"{name}-{language}");
        }
    }
}

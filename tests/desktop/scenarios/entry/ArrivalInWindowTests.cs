/*
 * Follows what greets a player who returns to the main page after every feature was unlocked at
 * once: the flight to the buttons, the daily rewards, perhaps the piggy bank, and the rating
 * question. Each popup has to leave before the next is awaited, so the order of steps matters. The
 * debug panel is opened and closed last, once nothing else is on top.
 */
using Quillmar.Engine;
using Vesk.Debug;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Scenarios;

/// <summary>What waits on the main page once features have opened, and the debug panel, in a real window.</summary>
[Collection(nameof(SDL))]
public sealed class ArrivalInWindowTests
{
    [Fact]
    public void New_features_fly_to_their_buttons_their_windows_follow_and_then_the_rating_question() =>
        Scenario.RunInWindow(1600, 900, player =>
        {
            player.PlayUpTo("Beach", 2);
            player.Read(() =>
            {
                DebugOptions.Current.UnlockAllFeatures();
                return true;
            });
            player.Wait(1);
            // One message may follow another, so OK is clicked until some other window is on top.
            // The second's wait gives the next message time to appear before the check; without it
            // the loop could end early.
            while (player.TopWindow == nameof(FeatureCollectedMessageBox))
            {
                player.Click("Frame/Ok");
                player.Wait(1);
            }

            player.Click("Home");
            player.WaitFor<MainPage>();
            // This moment is meant to fall within the flight; the wait after the picture lasts
            // until no unlock animation is pending.
            player.Wait(1.6f);
            player.Screenshot("flight");
            player.WaitUntil(() => !Services.Require<FeatureUnlockService>().HasWaitUnlockAnimationFeature);
            player.Wait(1);
            player.Screenshot("buttons");

            player.WaitUntil(() => PopupManager.IsTop<DailyRewardPopup>());
            player.Press(Key.Escape);
            // Either popup may come next. The piggy bank is pictured and closed if it does, and
            // both paths meet at the rating question.
            player.WaitUntil(() => PopupManager.IsTop<RateUsPopup>() || PopupManager.IsTop<PiggyBankPopup>());
            if (player.Read(() => PopupManager.IsTop<PiggyBankPopup>()))
            {
                player.Screenshot("piggy-bank");
                player.Click("Frame/Close");
                player.WaitUntil(() => PopupManager.IsTop<RateUsPopup>());
            }

            player.Wait(0.3f);
            player.Screenshot("rate-us-opening");
            player.Wait(3.5f);
            player.Screenshot("rate-us");
            player.Click("Stars/Four");
            player.Wait(0.45f);
            player.Screenshot("rate-us-stars");
            // No close button is clicked: choosing the stars must make the popup go by itself, and
            // the question must not be due again.
            player.WaitUntil(() => !PopupManager.IsTop<RateUsPopup>());
            Assert.False(player.Read(() => Service.Data.Common.CanShowRateUs));

            player.Press(Key.F1);
            player.Wait(0.5f);
            player.Screenshot("debug-panel");
            player.Click("Tabs/Resources");
            player.Wait(0.5f);
            player.Screenshot("debug-panel-resources");
            // The same key opens and closes the panel, so the second press must leave it shut.
            player.Press(Key.F1);
            player.Wait(0.5f);
            Assert.False(player.Read(() => DebugPanel.IsOpen));
        });
}

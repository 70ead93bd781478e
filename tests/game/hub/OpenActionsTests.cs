/*
 * Runs the shipped actions that follow the opening of the main page: feature icons flying to their
 * buttons, a new location opening on its card, and the popups after them. The tests step the game
 * until one stage ends, then check what must still be waiting and whether input is blocked.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class OpenActionsTests
{
    /// <summary>
    /// These three wait for a flight. RateUsFirstShow is unlocked as well but is not listed, so it
    /// never enters the waiting list.
    /// </summary>
    private const string Icons =
        "Tasks: art/features/items/checklist, DailyRewards: art/features/items/calendar, Banner: art/features/items/map";

    [Fact]
    public void Waiting_features_fly_in_turn_under_one_blocker_and_one_without_a_button_is_let_go() => Headless.Run(game =>
    {
        game.StartHome("Tasks: [Initial], DailyRewards: [Initial], Banner: [Initial], RateUsFirstShow: [Initial]", waiting: Icons);
        var features = Fixture.Features;
        Assert.Equal([FeatureType.Tasks, FeatureType.DailyRewards, FeatureType.Banner], features.WaitUnlockAnimationFeatureList);
        // Both buttons are still shrunk to nothing before their icons arrive. Banner is not asked
        // for, as it has no button.
        Assert.Equal([Vector3.Zero, Vector3.Zero], new[] { Button(FeatureType.Tasks), Button(FeatureType.DailyRewards) }.Select(button => button.Scale));
        Assert.True(Blocker.IsBlocking(LayerManager.MessageBox));

        game.StepUntil(() => !features.WaitUnlockAnimationFeatureList.Contains(FeatureType.Tasks));
        Assert.Equal([FeatureType.DailyRewards, FeatureType.Banner], features.WaitUnlockAnimationFeatureList);
        // Tasks has landed, yet the next button is still hidden and the blocker still up, so the
        // flights run one by one without a gap for input.
        Assert.Equal(Vector3.Zero, Button(FeatureType.DailyRewards).Scale);
        Assert.True(Blocker.IsBlocking(LayerManager.MessageBox));

        // The newly opened daily rewards show next, once their button is in place.
        game.StepUntil(() => PopupManager.IsTop<DailyRewardPopup>());
        Assert.False(features.HasWaitUnlockAnimationFeature);
        // The rating popup comes only after the daily rewards have been closed.
        game.Await(PopupManager.CloseLastAsync());
        game.StepUntil(() => PopupManager.IsTop<RateUsPopup>());
        Assert.Equal([Vector3.One, Vector3.One], new[] { Button(FeatureType.Tasks), Button(FeatureType.DailyRewards) }.Select(button => button.Scale));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("Banner has nothing to fly to", StringComparison.Ordinal));
    });

    [Fact]
    public void A_new_location_opens_on_its_card_and_one_without_a_card_is_seen_and_the_actions_go_on() =>
        Headless.Run(game =>
        {
            game.StartHome("RateUsFirstShow: [Initial]");
            // A popup from the start is closed first, to leave the page clear for the location's
            // unlock.
            game.Await(PopupManager.CloseLastAsync());
            game.Await(Service.Data.Settings.TrySetNotificationsEnabled(true));

            game.LeaveAndReturn(() =>
            {
                Fixture.CompleteLevel("Beach", "B1");
                Fixture.CompleteLevel("Beach", "B2");
                Service.Data.Locations.SetWaitUnlockLocation("Market");
            });
            // The end of the blocking marks the end of the unlock. By then the Market card offers
            // "Play" and nothing waits.
            game.StepUntil(() => !Blocker.IsBlocking(LayerManager.MessageBox));
            Assert.Contains("Play", Home.TextsOn(Home.Cards[1]));
            Assert.False(Service.Data.Locations.HasWaitUnlockLocation);

            // The premium location has no card among the free ones that the hub shows.
            game.LeaveAndReturn(() =>
            {
                Service.Data.Locations.SetWaitUnlockLocation("Winter");
                // Eight days later the rating popup is shown again. Its arrival proves that the
                // actions went on past Winter, which has no card to open on.
                game.Clock.Advance(TimeSpan.FromDays(8));
            });
            game.StepUntil(() => PopupManager.IsTop<RateUsPopup>());
            Assert.False(Service.Data.Locations.HasWaitUnlockLocation);
            Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));
        });

    /// <summary>
    /// Use it only for features with a button on the page: the target may be null, and reading its
    /// scale would then throw.
    /// </summary>
    private static NotificationButton Button(FeatureType feature) =>
        (NotificationButton)Home.Page.GetFeatureUnlockTarget(feature)!;
}

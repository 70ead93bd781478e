/*
 * Checks the dots on the hub's buttons and on the store, the timer of the piggy bank, and the way
 * an unlocked button pops in. A test uses up whatever lights a dot, sees it go out, and then moves
 * the clock or adds currency to bring it back. HasDot and ButtonOf do the looking up.
 */
using System;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Config;
using Vesk.UI;
using Xunit;
using static Vesk.Analytics.Resources;

namespace Vesk.Tests.Screens;

public sealed class NotificationTests
{
    private const ResourceType Coin = ResourceType.WheelOfFortuneCoin;

    [Fact]
    public void The_dots_follow_their_features_while_the_hub_is_shown() => Headless.Run(game =>
    {
        // Tasks is left out, so its button must be inactive, while the three unlocked features all
        // begin with a dot.
        game.StartHome("DailyRewards: [Initial], WheelOfFortune: [Initial], PiggyBank: [Initial]");
        NotificationButton[] buttons =
            [ButtonOf(FeatureType.DailyRewards), ButtonOf(FeatureType.WheelOfFortune), ButtonOf(FeatureType.PiggyBank)];
        var data = Service.Data;
        Assert.False(ButtonOf(FeatureType.Tasks).SceneObject.ActiveSelf);
        Assert.Equal([true, true, true], buttons.Select(HasDot));

        data.DailyRewards.ClaimDailyReward();
        data.WheelOfFortune.Spin();
        // A spin can also be paid for with coins, so the remaining ones are spent too. Otherwise
        // the dot could stay on after the spin.
        data.Resources.Spend(Coin, data.Resources.GetAmount(Coin), Source.Cheats);
        data.PiggyBank.OnPopupSeen();
        Assert.Equal([false, false, false], buttons.Select(HasDot));

        game.LeaveAndReturn(() =>
        {
            data.Resources.Adjust(Coin, data.WheelOfFortune.SpinCost, Source.Cheats);
            // The price of a spin is there again, but the dot stays off while the page is covered.
            // It is lit only after the return.
            Assert.False(HasDot(buttons[1]));
        });
        // This leaves 59 minutes of the offer, less the seconds already played, hence a timer
        // starting with "58:5". The skip also reaches a new day for the daily reward, but the
        // piggy bank stays seen.
        game.Skip(data.PiggyBank.Duration - TimeSpan.FromMinutes(59));
        Assert.Equal([true, true, false], buttons.Select(HasDot));
        Assert.StartsWith("58:5", buttons[2].Transform.Find("Timer")!.GetComponent<SdfText>()!.Text);

        // An hour is more than what is left, so the offer ends and its whole button disappears.
        game.Skip(TimeSpan.FromHours(1));
        Assert.False(buttons[2].SceneObject.ActiveSelf);
    });

    [Fact]
    public void The_daily_dot_comes_back_when_the_clock_is_moved_to_another_day() => Headless.Run(game =>
    {
        game.StartHome("DailyRewards: [Initial]");
        var button = ButtonOf(FeatureType.DailyRewards);
        Service.Data.DailyRewards.ClaimDailyReward();
        Assert.False(HasDot(button));

        // Only the offset of the clock changes, by 24 hours, and the dot must return without the
        // page being left.
        Services.Require<TimeService>().SecondsOffset += 24 * 3600;
        Assert.True(HasDot(button));
    });

    [Fact]
    public void The_dot_of_the_store_is_on_while_anything_is_free() => Headless.Run(game =>
    {
        // The services are enough here, as the badge is built alone from a small layout and
        // started by hand.
        game.StartServices();
        var badge = TestContent.Instantiate("StoreNotificationView: {notification: Dot}\nchildren: {Dot: }")
            .RequireComponent<StoreNotificationView>();
        var store = Service.Data.Store;
        badge.Init();
        Assert.True(HasDot(badge));

        foreach (var (category, config) in Service.Configs.Require<StoreConfig>().CategoryConfigsMap)
        {
            // Each free slot in each category has to be claimed, since a single one left over
            // would keep the dot on.
            foreach (var slot in config.Slots.Where(slot => slot.FreeClaimAvailable))
            {
                store.ClaimFree(slot, category);
                store.OnPurchaseCompleted(slot, category);
            }
        }

        Assert.False(HasDot(badge));
        game.Skip(TimeSpan.FromDays(1));
        Assert.True(HasDot(badge));
    });

    [Fact]
    public void An_unlocked_feature_pops_its_button_in_and_needs_none() => Headless.Run(game =>
    {
        game.StartHome("Tasks: [Initial]");
        var (features, button) = (Fixture.Features, ButtonOf(FeatureType.Tasks));

        // Banner has no button, so preparing and playing it must simply finish.
        features.PrepareTarget(FeatureType.Banner);
        game.Await(features.PlayUnlockAnimation(FeatureType.Banner));
        features.PrepareTarget(FeatureType.Tasks);
        Assert.Equal(Vector3.Zero, button.Scale);

        var popping = features.PlayUnlockAnimation(FeatureType.Tasks);
        // The animation is not awaited yet: the feature stops waiting as soon as it begins, not
        // when the button has grown.
        Assert.False(features.HasWaitUnlockAnimationFeature);
        game.Await(popping);
        Assert.Equal(Vector3.One, button.Scale);
    });

    private static NotificationButton ButtonOf(FeatureType feature) =>
        (NotificationButton)Home.Page.GetFeatureUnlockTarget(feature)!;

    /// <summary>
    /// Reads the dot's own switch, so a hidden parent does not count as a missing dot.
    /// </summary>
    private static bool HasDot(Component view) => view.Transform.Find("Dot")!.SceneObject.ActiveSelf;
}

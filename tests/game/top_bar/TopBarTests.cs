/*
 * Checks the resource counters at the top of the screen and the reward animations that feed them.
 * Show binds counters to resource types and puts the bar on a layer; ResourcesCollector then flies
 * pooled icons to a counter, or pops up an indicator where there is none. The flight changes only
 * what is displayed, while a RewardsContainer also credits the wallet. Several tests start a
 * second action while the first still runs, because the bar, the icons and the hint view are
 * reused.
 */
using System.Linq;
using System.Numerics;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;
using static Vesk.Tests.Rewards.RewardStage;

namespace Vesk.Tests.Rewards;

public sealed class TopBarTests
{
    /// <summary>
    /// Copies are pooled, so one that is switched off must not count as in flight.
    /// </summary>
    private static int Flying => Scenes.FindComponents<FlyingResourceIconView>().Count(copy => copy.IsActiveAndEnabled);

    [Fact]
    public void Counters_are_bound_by_each_show_and_follow_only_animated_changes() => Run(game =>
    {
        // The balance really goes to -4 while the counter shows 0; adding 9 later therefore gives
        // 5, not 9.
        Give(Gems, -4);
        TopBarPanel.Show(8, new TopBarContext(), Stars, Gems, Bucks, HintBooster);
        Assert.Null(TopBarPanel.GetPanel(HintBooster));
        Assert.Equal("0", Shown(Gems));

        // With null the bar falls back to its default counters, which include Bucks and Gems but
        // not Stars.
        TopBarPanel.Show(9, new TopBarContext(), null);
        Assert.Null(TopBarPanel.GetPanel(Stars));
        Give(Bucks, 40);
        // Without the animate event the counter keeps its old number until the next Show binds it
        // again.
        Service.Data.Resources.Adjust(Gems, 9, default, withAnimateEvent: false);
        game.StepSeconds(0.5f);
        Assert.Equal(("40", "0"), (Shown(Bucks), Shown(Gems)));

        // A count that is still running must not write into a counter that now shows something else.
        Give(Bucks, 500);
        TopBarPanel.Show(9, new TopBarContext(), Gems);
        game.StepSeconds(0.5f);
        Assert.Equal("5", Shown(Gems));
    });

    [Fact]
    public void Counters_shrink_to_end_short_of_the_settings_button_only_where_they_would_reach_it() => Run(game =>
    {
        // The button is looked up before any Show has asked for it, so inactive children have to
        // be searched too.
        var settings = Scenes.FindComponents<TopBarPanel>().Single().GetComponentsInChildren<Button>(includeInactive: true)
            .Single(button => button.Name == "Settings");
        TopBarPanel.Show(8, new TopBarContext(ShowSettings: true, RedirectOnClick: true), Bucks, Gems, Stars);
        Assert.True(Counter(Stars).RecalculateBounds().Max.X <= settings.RecalculateBounds().Min.X);
        Assert.True(Counter(Bucks).Transform.LossyScale.X < 1);

        // The default counters end before the button, so they return to full size even though it
        // is shown.
        TopBarPanel.Show(8, new TopBarContext(ShowSettings: true, RedirectOnClick: true));
        Assert.Equal(Vector3.One, Counter(Bucks).Transform.LossyScale);
        TopBarPanel.Show(9, new TopBarContext(), Bucks, Gems, Stars);
        Assert.Equal(Vector3.One, Counter(Stars).Transform.LossyScale);
    });

    /// <summary>
    /// The number of copies follows the quantity but stays between one and seven, so an empty
    /// reward still flies one icon.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(100, 7)]
    public void A_reward_flies_in_copies_and_raises_its_lifted_counter_once(int quantity, int copies) => Run(game =>
    {
        TopBarPanel.Show(8, new TopBarContext());
        var flight = ResourcesCollector.Collect(Reward(Gems, quantity), outlined: false, callback: null, 9);
        game.StepSeconds(0.2f);
        // The counter is lifted from the bar's layer 8 to the flight's layer 9 and still shows 0,
        // as no copy has landed yet.
        Assert.Equal((copies, "0", 9), (Flying, Shown(Gems), Counter(Gems).SceneObject.Layer));

        game.Await(flight.ToTask());
        game.StepSeconds(1);
        Assert.Equal((0, $"{quantity}", 8), (Flying, Shown(Gems), Counter(Gems).SceneObject.Layer));
        // Collect only plays the show; crediting the balance is left to the caller.
        Assert.Equal(0, Wallet(Gems));
    });

    [Fact]
    public void Each_copy_goes_back_to_the_pool_as_it_lands_and_only_once() => Run(game =>
    {
        TopBarPanel.Show(8, new TopBarContext());
        var first = ResourcesCollector.Collect(Reward(Gems, 3), outlined: false, callback: null, 9);
        game.StepUntil(() => Shown(Gems) == "3", withinSeconds: 3);
        game.StepUntil(() => Flying == 0, withinSeconds: 1);
        // The show outlasts its last copy, so its own end is still to come and could hand the same
        // copies back a second time.
        Assert.True(first.IsPlaying);

        // The landed copies fly again, and the end of the show that lent them out first leaves them alone.
        var second = ResourcesCollector.Collect(Reward(Gems, 3), outlined: false, callback: null, 9);
        game.StepSeconds(0.1f);
        first.Kill();
        Assert.Equal(3, Flying);
        // Still three views in all: the second flight borrowed the landed copies and created none.
        Assert.Equal(3, Scenes.FindComponents<FlyingResourceIconView>().Count);
        game.Await(second.ToTask());
    });

    [Fact]
    public void A_reward_without_a_counter_pops_up_and_the_callback_waits_for_all() => Run(game =>
    {
        TopBarPanel.Show(9, new TopBarContext());
        // Stays null unless the callback runs, so the later check also catches one that is never
        // called.
        string? atCallback = null;
        var flight = ResourcesCollector.Collect(
            [Reward(HintBooster, 5), Reward(Bucks, 20), Reward(Bucks, 7)], true, () => atCallback = Shown(Bucks), 9);
        // The indicator is up before a single frame has been stepped.
        var pop = Assert.Single(Scenes.FindComponents<AddResourceIndicatorView>(), view => view.IsActiveAndEnabled);
        Assert.Equal("+5", pop.GetComponentInChildren<SdfText>()!.Text);

        game.Await(flight.ToTask());
        Assert.NotNull(atCallback);
        // Both Bucks rewards had been counted when the callback ran: 20 + 7 = 27.
        Assert.Equal(("27", false), (Shown(Bucks), pop.IsActiveAndEnabled));
    });

    [Fact]
    public void A_counter_on_its_way_back_stays_with_a_bar_that_has_moved_on() => Run(game =>
    {
        TopBarPanel.Show(8, new TopBarContext());
        game.Await(ResourcesCollector.Collect(Reward(Gems, 1), outlined: false, callback: null, 9).ToTask());
        // The counter still has to drop back to its bar after the flight. By then the bar is on
        // layer 10, so going back to the remembered layer 8 would be wrong.
        TopBarPanel.Show(10, new TopBarContext());
        game.StepSeconds(2);
        Assert.Equal(10, Counter(Gems).SceneObject.Layer);
    });

    [Fact]
    public void A_row_of_cells_credits_its_rewards_and_keeps_its_cells() => Run(game =>
    {
        Quillmar.Testing.TestContent.Add("stage/Row.yaml", """
            layer: 9
            RewardsContainer: {rewardsContainer: /, rewardReference: ui/rewards/CompletableRewardCell}
            """);
        var row = ContentLibrary.Load<Template>("stage/Row").Instantiate().RequireComponent<RewardsContainer>();
        TopBarPanel.Show(9, new TopBarContext());
        // Preload comes first so that the cell asset is loaded before SetData builds cells from
        // it; Unload below releases that asset again.
        game.Await(row.Preload());
        game.Await(row.SetData([new(Bucks, 30), new(Gems, 2)], collected: false));
        game.Await(row.Collect());
        Assert.Equal((30, "30", 2, "2"), (Wallet(Bucks), Shown(Bucks), Wallet(Gems), Shown(Gems)));
        var cells = row.GetComponentsInChildren<CompletableRewardResourceView>();
        // Collecting must leave the cells at full scale, so that the row stays visible afterwards.
        Assert.Equal([Vector3.One, Vector3.One], cells.Select(cell => cell.Transform.LocalScale));

        row.Unload();
        Assert.Null(Service.Load.Get(new AssetReference("ui/rewards/CompletableRewardCell")));
    });

    [Fact]
    public void One_hint_is_shown_at_a_time_and_the_next_waits_for_one_that_hides() => Run(game =>
    {
        game.Await(RewardsHintView.Show(9, Vector3.Zero, [new(Bucks, 30), new(Gems, 2)]));
        // A hint is already open, so this call is dropped and the first amounts remain.
        game.Await(RewardsHintView.Show(9, Vector3.Zero, [new(Stars, 1)]));
        var hint = Assert.Single(Scenes.FindComponents<RewardsHintView>());
        var width = hint.Part<Image>("Background").Size.X;
        Assert.Equal(["30", "2"], Amounts());

        game.Tap(hint);
        // A second tap while the hint is hiding must not upset the hide.
        game.Tap(hint);
        // Unlike the call made while the hint was open, this one arrives during the hide, waits
        // for it to end and then reuses the same view.
        game.Await(RewardsHintView.Show(9, Vector3.Zero, [new(Stars, 1)]));
        game.StepSeconds(1);
        Assert.Equal(["1"], Amounts());
        // One reward needs a narrower background than two, so the width has to be worked out anew
        // at each show.
        Assert.True(hint.IsActiveAndEnabled && hint.Part<Image>("Background").Size.X < width);

        string[] Amounts() => [.. hint.GetComponentsInChildren<SdfText>().Select(label => label.Text)];
    });

    private static BaseCollectableReward Reward(ResourceType type, int quantity) =>
        new(type, quantity, new Vector2(2), new SceneObject("Origin").Transform);
}

/*
 * Taps the plus beside a resource counter, first on the home page and then over a running level,
 * and checks that the store ends on the tab selling that resource with no blocker left on its
 * layer.
 */
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Tests.CoreGame;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.StoreScreens;

public sealed class TopBarPlusTests
{
    /// <summary>
    /// Single throws unless exactly one active counter shows the type, so a second visible bar
    /// fails the test instead of being tapped by chance.
    /// </summary>
    private static Transform Plus(ResourceType type) => Scenes.FindComponents<ResourceIndicatorView>()
        .Single(counter => counter.IsActive && counter.Type == type).Part("Plus");

    [Theory]
    [InlineData(ResourceType.Gems, StoreCategory.Gems)]
    [InlineData(ResourceType.Bucks, StoreCategory.Bucks)]
    public void A_plus_on_the_main_page_opens_the_store_tab_where_its_resource_is_sold(
        ResourceType resource, StoreCategory seller) => Headless.Run(game =>
        {
            game.StartHome();
            game.StepSeconds(2);

            game.Tap(Plus(resource));
            game.StepSeconds(1);

            var store = Home.Page.GetSubPage<StoreSubPage>()!;
            // The right tab is not enough: the store page must also have come to rest at X 0
            // within the second stepped.
            Assert.Equal(0, store.Transform.Position.X, 0.01f);
            Assert.Same(store.Wrapper.GetTabContainsCategory(seller), store.Wrapper.SelectedTab);
            Assert.False(Blocker.IsBlocking(LayerManager.Page));
        });

    [Fact]
    public void A_plus_over_a_level_turns_the_store_box_to_its_resource() => LevelStage.Run(stage =>
    {
        stage.Start(PageStage.Board);
        stage.OpenPage();
        // The box is fully open before the tap, so the plus has to turn the tab of a store already
        // showing.
        stage.Game.Await(MessageManager.Open<StoreMessageBox>().WaitForShowComplete());
        stage.Game.StepSeconds(1);

        stage.Game.Tap(Plus(ResourceType.Gems));
        stage.Game.StepSeconds(1);

        var store = MessageManager.GetMessage<StoreMessageBox>()!;
        Assert.True(MessageManager.IsTop<StoreMessageBox>());
        Assert.Same(store.Wrapper.GetTabContainsCategory(StoreCategory.Gems), store.Wrapper.SelectedTab);
        Assert.False(Blocker.IsBlocking(LayerManager.MessageBox));
    });
}

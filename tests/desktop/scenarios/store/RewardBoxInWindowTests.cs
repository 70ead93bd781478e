/*
 * Opens store windows and rows in a real window, in a wide and a tall size, and takes pictures of
 * them. The reward box test also checks the wallet after each claim, while the rows test asserts
 * nothing about looks and leaves its picture to be judged by eye. Open and Row build what is shown
 * directly through the game's services, inside player.Read, so no store page has to be walked
 * through first.
 */
using System.Numerics;
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.ResourceType;
using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The reward box over the main page, opened as the store's daily gift opens it: once plain, once with the video that
/// doubles it. A picture of each is left in screenshots/.
/// </summary>
[Collection(nameof(SDL))]
public sealed class RewardBoxInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_reward_box(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<MainPage>();
        // Taken before the first box, so both checks below count from the same start.
        var (bucks, gems) = (player.AmountOf(Bucks), player.AmountOf(Gems));

        Open(player, canClaimDouble: false);
        // Half a second in, the box is pictured while opening; the second picture comes two
        // seconds in.
        player.Wait(0.5f);
        player.Screenshot("opening");
        player.Wait(1.5f);
        player.Screenshot("plain");
        player.Click("Claim");
        player.WaitUntil(() => MessageManager.IsStackEmpty);
        player.Wait(1);
        Assert.Equal((bucks + 40, gems + 5), (player.AmountOf(Bucks), player.AmountOf(Gems)));

        Open(player, canClaimDouble: true);
        player.Wait(4);
        player.Screenshot("double");
        player.Click("Plain");
        player.WaitUntil(() => MessageManager.IsStackEmpty);
        player.Wait(1);
        // "Plain" takes the gift undoubled, so two boxes add 2 x 40 bucks and 2 x 5 gems. A
        // doubled second claim would have made it 120 and 15.
        Assert.Equal((bucks + 80, gems + 10), (player.AmountOf(Bucks), player.AmountOf(Gems)));
        player.Screenshot("paid");
    }, edits: [ContentEdit.NoFirstLevelTutorial]);

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_store_rows(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.WaitFor<MainPage>();
        player.Read(() =>
        {
            // Marks the gems' refresh as used before the panel below is given that category.
            Service.Data.Store.OnRefreshUsed(StoreCategory.Gems);
            var config = Service.Configs.Require<StoreConfig>();
            foreach (var (category, y) in new[] { (StoreCategory.Stars, 6f), (StoreCategory.Bundles, -4f) })
            {
                var header = Row<StoreHeader>("ui/store/Header", y);
                // Init is not awaited here; the second's wait after this block gives it time
                // before the picture.
                header.Init(category, config.GetCategoryViewConfig(category)!).Forget();
            }

            Row<StoreRefreshPanel>("ui/store/RefreshPanel", 2.5f).SetData(StoreCategory.Gems);
            return true;
        });
        player.Wait(1);
        player.Screenshot("rows");
    }, edits: [ContentEdit.NoFirstLevelTutorial]);

    /// <summary>In front of everything, on the message boxes' layer.</summary>
    private static T Row<T>(string template, float y)
        where T : Component
    {
        var row = Service.Load.Instantiate<T>(new AssetReference(template))!;
        row.SceneObject.SetLayer(LayerManager.MessageBox);
        row.Transform.Position = new Vector3(0, y, 0);
        // The row is put on the message boxes' layer and a camera is requested for that same
        // layer, so the two must be changed together.
        CameraManager.AddCameraRequest(row, LayerManager.MessageBox);
        return row;
    }

    private static void Open(ScenarioPlayer player, bool canClaimDouble) => player.Read(() =>
    {
        // The hint is in the gift to be shown with the rest; the test checks only bucks and gems.
        ResourceAdjustment[] gift = [new(Bucks, 40), new(Gems, 5), new(HintBooster, 1)];
        RewardMessageBox.Open(new(canClaimDouble, gift, Source.StoreDailyGift));
        return true;
    });
}

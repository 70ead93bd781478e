using Vesk.UI;
using Xunit;
using static Vesk.ResourceType;

namespace Vesk.Tests.Scenarios;

[Collection(nameof(SDL))]
public sealed class StoreInWindowTests
{
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(540, 960)]
    public void The_booster_shop(int width, int height) => Scenario.RunInWindow(width, height, player =>
    {
        player.PlayUpTo("Beach", 2);
        player.UseUpHints();
        player.UseBooster(HintBooster);
        player.WaitFor<BoosterStoreMessageBox>();
        player.Wait(1.3f);
        player.Screenshot("booster-shop");
        player.Click("Close");
        player.WaitForBoard();
    });
}

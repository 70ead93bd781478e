/*
 * Checks the store's category header against the live wallet, the chosen language and a tap on its
 * hint. The tests put in the small store config, start the game, and then build a header through
 * the Header helper, which instantiates the template and waits for Init. From there they change
 * the wallet or the language and read the header's own labels back. The config has to be in place
 * before the header is built, since Header looks its view config up there.
 */
using System.Numerics;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;
using Vesk.UI.StoreViews;
using Xunit;
using static Vesk.Tests.StoreViews.BoxStage;

namespace Vesk.Tests.StoreViews;

public sealed class StoreHeaderTests
{
    [Fact]
    public void A_tracked_resource_follows_the_wallet_until_the_header_is_unloaded() => Headless.Run(game =>
    {
        UseStore();
        game.StartGame();
        // Paid in before the header exists, so its first text must come from reading the wallet
        // during Init, not from a change.
        Give(ResourceType.Bucks, 1500);
        var header = Header(game, StoreCategory.Bucks);
        var amount = header.At<SdfText>("Counter/Label");
        Assert.True(header.At<Image>("Counter/Icon").Sprite is not null && header.At<Button>("Row/Hint").SceneObject.ActiveSelf);
        Assert.Equal(ResourceAmountUtility.GetAmountDisplayText(1500), amount.Text);

        // A change to another resource must leave this counter alone: same text, and no pop in its
        // scale.
        Give(ResourceType.Gems, 5);
        game.Step(3);
        Assert.Equal((ResourceAmountUtility.GetAmountDisplayText(1500), Vector3.One),
            (amount.Text, header.At<Transform>("Counter").LocalScale));

        // 1500 + 7 gives 1507. The counter is sampled 0.1 s in, while swollen past 1.05, and again
        // at 0.6 s, when it must be back at exactly one.
        Give(ResourceType.Bucks, 7);
        game.StepSeconds(0.1f);
        Assert.Equal(ResourceAmountUtility.GetAmountDisplayText(1507), amount.Text);
        Assert.True(header.At<Transform>("Counter").LocalScale.X > 1.05f);
        game.StepSeconds(0.5f);
        Assert.Equal(Vector3.One, header.At<Transform>("Counter").LocalScale);

        // The wallet moves on to 1508, but the label must stay at 1507; a header still listening
        // after Unload would fail here.
        header.Unload();
        Give(ResourceType.Bucks, 1);
        Assert.Equal(ResourceAmountUtility.GetAmountDisplayText(1507), amount.Text);
    });

    [Fact]
    public void An_untracked_header_shows_only_its_name_sized_to_the_text_in_each_language() => Headless.Run(game =>
    {
        UseStore();
        game.StartGame();
        Localization.Select(Localization.English);
        var header = Header(game, StoreCategory.Bundles);
        var name = header.At<SdfText>("Row/Name");
        Assert.Equal(("Bundles", false, false), (name.Text, header.At<Transform>("Counter").SceneObject.ActiveSelf,
            header.At<Button>("Row/Hint").SceneObject.ActiveSelf));
        Assert.Equal(name.PreferredWidth, ((RectTransform)name.Transform).Size.X, 0.01f);

        // The same header is kept across the switch, so it has to rewrite its name and fit its
        // width again by itself.
        Localization.Select(Localization.FindLocale("de"));
        Assert.Equal(Texts.Get("Store/Category/Bundles"), name.Text);
        Assert.Equal(name.PreferredWidth, ((RectTransform)name.Transform).Size.X, 0.01f);
        header.Unload();
        Localization.Select(Localization.English);
        Assert.Equal("Bundles", Texts.Get("Store/Category/Bundles"));
    });

    [Fact]
    public void The_hint_says_it_is_coming_soon_on_the_headers_own_layer() => Headless.Run(game =>
    {
        UseStore();
        game.StartGame();
        var header = Header(game, StoreCategory.Bucks);
        game.Tap(header.At<Button>("Row/Hint"));
        game.StepSeconds(0.5f);
        Assert.Equal([Texts.Get("FloatingMessage/ComingSoon")], Toasts);
    });

    /// <summary>
    /// Suits Bucks and Bundles, the two categories to which UseStore gives a view config.
    /// </summary>
    private static StoreHeader Header(HeadlessGame game, StoreCategory category)
    {
        var header = game.Row<StoreHeader>("ui/store/Header");
        var config = Service.Configs.Require<StoreConfig>().GetCategoryViewConfig(category)!;
        game.Await(header.Init(category, config));
        return header;
    }

    private static void Give(ResourceType type, int amount) =>
        Service.Data.Resources.Adjust(type, amount, Analytics.Resources.Source.Cheats);
}

/*
 * Opens the piggy bank popup from the hub of a headless game and checks its fill, its payout, the
 * ways of closing it and the end of its event. StartHub sets the config, starts the main page,
 * closes the popup that greets a new bank, and only then adds a find. OpenFromHub taps the hub's
 * button and waits for the popup, and Settle waits until it has gone. Balances are read from the
 * wallet, from the saved data and from the top bar, because the bar's number lags behind the
 * payment.
 */
using System;
using System.Linq;
using PellowSdk.Tests;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Data;
using Vesk.Tests.Rewards;
using Vesk.Tests.Screens;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.PiggyBanks;

public sealed class PiggyBankPopupTests
{
    /// <summary>
    /// As the charge per find in percent, it fills the bank with the single find that StartHub
    /// adds.
    /// </summary>
    private const float Full = 100;

    /// <summary>
    /// The label cuts off instead of rounding, so 0.996 reads 99%, and a negative fill reads 0%. A
    /// null label means that the bank counts as full; 0.9999995 is near enough to 1 for that.
    /// </summary>
    [Theory]
    [InlineData(0.996f, "99%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0, "0%")]
    [InlineData(-0.3f, "0%")]
    [InlineData(0.9999995f, null)]
    [InlineData(1, null)]
    public void It_shows_the_fill_until_the_model_says_the_bank_can_be_opened(float progress, string? shown) =>
        Headless.Run(game =>
        {
            // Saved before the game starts, with the event beginning now. The charge of 0 below
            // keeps StartHub from adding a find on top of this progress.
            Fixture.PutOnDisk(new PiggyBankData { StartTime = game.Clock.GetUtcNow().UtcDateTime, Progress = progress });
            StartHub(game, 0);
            var popup = OpenFromHub(game);

            Assert.Equal(shown is null, Service.Data.PiggyBank.CanPurchase);
            Assert.Equal(shown is null, IsShown(popup, "Frame/Open"));
            Assert.Equal(shown is not null, IsShown(popup, "Frame/Progress"));
            if (shown is not null)
                Assert.Equal(shown, Text(popup, "Frame/Progress/Label"));
            // One cell for each of the two configured rewards, Bucks and Gems.
            Assert.Equal(2, Cells(popup));
            // The event lasts 48 hours and some seconds have gone by since its start, hence 1d
            // 23h.
            Assert.StartsWith("Ends in 1d 23h", Text(popup, "Frame/Timer/Label"));
            Assert.True(Service.Data.PiggyBank.IsPopupSeen);
        });

    [Fact]
    public void Opening_pays_in_the_same_step_once_and_gives_the_main_page_its_top_bar_back() => Headless.Run(game =>
    {
        StartHub(game, Full);
        var popup = OpenFromHub(game);
        Assert.True(RewardStage.IsTopBarShown);

        game.Tap(popup, "Frame/Open");
        Assert.Equal((500, 7), Wallet);
        // The payment and the purchase mark are already on disk while the animation has yet to
        // play; a game that ends now loses neither.
        Assert.Equal(500, Fixture.OnDisk<ResourcesData>().Resources[ResourceType.Bucks].Amount);
        Assert.True(Fixture.OnDisk<PiggyBankData>().IsPurchased);
        // The wallet holds 500 by now, but the top bar still shows the old amount until the
        // animation has run.
        Assert.Equal("0", RewardStage.Shown(ResourceType.Bucks));

        // Neither Escape nor a second tap may close the popup or pay again while the bank is
        // opening.
        game.Press(Key.Escape);
        game.Tap(popup, "Frame/Open");
        game.StepSeconds(0.5f);
        Assert.True(PopupManager.IsTop<PiggyBankPopup>());

        Settle(game);
        Assert.Equal((500, 7), Wallet);
        Assert.Equal("500", RewardStage.Shown(ResourceType.Bucks));
        // Single also fails if a second bar was left behind. Being active on the page layer means
        // that the bar belongs to the main page again.
        var bar = Scenes.FindComponents<ResourceBar>().Single();
        Assert.Equal((true, LayerManager.Page), (bar.IsActiveAndEnabled, bar.SceneObject.Layer));
        Assert.False(Service.Data.PiggyBank.IsAvailable);
    });

    [Theory]
    [InlineData("closed")]
    [InlineData("covered")]
    [InlineData("escape")]
    [InlineData("tips")]
    public void Every_way_of_closing_gives_the_main_page_its_top_bar_back(string how) => Headless.Run(game =>
    {
        // At 30 percent the bank cannot be opened, so the wallet has to stay empty whichever way
        // the popup closes.
        StartHub(game, 30);
        var popup = OpenFromHub(game);
        switch (how)
        {
            case "closed":
                game.Tap(popup, "Frame/Close");
                break;
            // Another popup comes and goes on top. The cells must still number two afterwards, not
            // be added a second time.
            case "covered":
                PopupManager.Open<SettingsPopup>();
                game.StepSeconds(1);
                PopupManager.CloseLast();
                game.StepSeconds(1);
                Assert.Equal(2, Cells(popup));
                game.Tap(popup, "Frame/Keep");
                break;
            case "escape":
                game.Press(Key.Escape);
                break;
            // The tips are a message box with a stack of its own, which has to be empty before the
            // popup under it is tapped again.
            case "tips":
                game.Tap(popup, "Frame/Info");
                game.StepUntil(() => MessageManager.IsTop<GameTipsMessageBox>());
                game.StepSeconds(1);
                MessageManager.CloseLast();
                game.StepUntil(() => MessageManager.IsStackEmpty);
                game.StepSeconds(1);
                game.Tap(popup, "Frame/Close");
                break;
        }

        Settle(game);
        var bar = Scenes.FindComponents<ResourceBar>().Single();
        Assert.Equal((true, LayerManager.Page), (bar.IsActiveAndEnabled, bar.SceneObject.Layer));
        Assert.Equal((0, 0), Wallet);
    });

    [Theory]
    [InlineData("shown", false)]
    [InlineData("opening", true)]
    [InlineData("covered", false)]
    public void The_end_of_the_event_closes_it_but_waits_for_an_opening(string state, bool pays) => Headless.Run(game =>
    {
        StartHub(game, Full);
        var bank = Service.Data.PiggyBank;
        // Skips to a second and a half before the end: start plus 48 hours minus 1.5 seconds, less
        // the time now. The popup thus opens within the event, and the 1.5 seconds stepped later
        // carry it past the end.
        game.Skip(bank.StartTime + bank.Duration - TimeSpan.FromSeconds(1.5) - game.Clock.GetUtcNow().UtcDateTime);
        var popup = OpenFromHub(game);
        if (state == "opening")
            game.Tap(popup, "Frame/Open");
        if (state == "covered")
            PopupManager.Open<SettingsPopup>();

        game.StepSeconds(1.5f);
        // Only the plainly shown popup has left the stack by now. The stack is asked as well,
        // since an instance can be found without being in it.
        Assert.Equal(state != "shown", PopupManager.GetPopup<PiggyBankPopup>() is { } open && PopupManager.IsInStack(open));
        // The covered popup waits beneath the settings. Only these are closed here, so Settle gets
        // its empty stack only if the bank's popup goes by itself.
        if (state == "covered")
        {
            Assert.True(PopupManager.IsTop<SettingsPopup>());
            PopupManager.CloseLast();
        }

        Settle(game);
        Assert.Equal(pays ? (500, 7) : (0, 0), Wallet);
    });

    /// <summary>
    /// The seconds between the tap on Open and the end of the first run, from just after the
    /// payment to well into the animation or beyond.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    [InlineData(5)]
    public void A_game_dropped_during_the_opening_has_paid_once(float seconds)
    {
        // Both runs share this folder, so the second one starts from what the first had saved.
        using var folder = new TempFolder();
        var options = new GameOptions { DataDirectory = folder.Path };
        Headless.Run(options, game =>
        {
            StartHub(game, Full);
            game.Tap(OpenFromHub(game), "Frame/Open");
            game.StepSeconds(seconds);
        });

        Headless.Run(options, game =>
        {
            StartHub(game, 0);
            Assert.Equal((500, 7), Wallet);
            Assert.False(Service.Data.PiggyBank.CanPurchase);
        });
    }

    private static (int Bucks, int Gems) Wallet =>
        (RewardStage.Wallet(ResourceType.Bucks), RewardStage.Wallet(ResourceType.Gems));

    /// <summary>The hub, with an event that has just begun and a bank that one find fills by so many percent.</summary>
    private static void StartHub(HeadlessGame game, float percent)
    {
        // The invariant culture keeps a decimal point in the YAML number whatever the machine's
        // language is.
        Boot.Replace<PiggyBankConfig>($"""
            durationHours: 48
            completionCooldownHours: 4
            purchaseCooldownHours: 12
            itemChargePercent: {percent.ToString(System.Globalization.CultureInfo.InvariantCulture)}
            rewards: [Bucks: 500, Gems: 7]
            """);
        game.StartHome("PiggyBank: [Initial]");
        CloseTheGreeting(game);
        // A find of 30 percent takes an empty bank to 0.3. A bank already purchased gets none.
        if (percent > 0 && !Service.Data.PiggyBank.IsPurchased)
            Service.Data.PiggyBank.OnItemCollected();
    }

    /// <summary>A new bank shows itself once on arrival; these tests open it from the hub.</summary>
    private static void CloseTheGreeting(HeadlessGame game)
    {
        game.StepSeconds(1);
        // An instance alone does not mean that the popup is open, so it must be in the stack too.
        if (PopupManager.GetPopup<PiggyBankPopup>() is not { } shown || !PopupManager.IsInStack(shown))
            return;

        // The popup is closed only once its opening transition is over.
        game.StepUntil(() => !PopupManager.IsInTransition);
        PopupManager.CloseLast();
        Settle(game);
    }

    private static PiggyBankPopup OpenFromHub(HeadlessGame game)
    {
        var button = Home.Hub.Transform.Find("Top/Features/PiggyBank")!.GetComponent<Button>()!;
        game.Tap(button);
        game.StepUntil(() => PopupManager.GetPopup<PiggyBankPopup>() is { } popup && !PopupManager.IsInTransition);
        game.StepSeconds(0.5f);
        return PopupManager.GetPopup<PiggyBankPopup>()!;
    }

    /// <summary>
    /// Closes nothing itself: the caller must have set the closing going, or the wait has no end to
    /// reach. The extra time lets the top bar finish its changes.
    /// </summary>
    private static void Settle(HeadlessGame game)
    {
        game.StepUntil(() => PopupManager.IsStackEmpty && !Blocker.IsBlocking(LayerManager.Popup));
        game.StepSeconds(1.5f);
    }

    private static bool IsShown(Component window, string path) => window.Transform.Find(path)!.SceneObject.ActiveInHierarchy;

    private static string Text(Component window, string path) => window.Transform.Find(path)!.GetComponent<SdfText>()!.Text;

    private static int Cells(Component window) => window.GetComponentsInChildren<ShinyRewardResourceViewNew>().Count;
}

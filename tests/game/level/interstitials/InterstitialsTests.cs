/*
 * Tests when the interstitial notice may open during a level. Configure sets the delay and the
 * unlock condition and runs before the level starts; the tests then step game time and ask through
 * HasNotice whether the notice is the top message. Things that hold it back are a booster in use,
 * another message box, the end of the level, a locked feature, bought-off ads and a tutorial.
 */
using Vesk.Config;
using Vesk.Tests.Boosters;
using Vesk.Tests.Tutorials;
using Vesk.Tutorial;
using Vesk.UI;
using Xunit;

namespace Vesk.Tests.CoreGame;

public sealed class InterstitialsTests
{
    private static bool HasNotice => MessageManager.IsTop<GameplayInterstitialMessageBox>();

    [Fact]
    public void The_notice_waits_for_a_booster_and_comes_again_after_the_full_delay() => LevelStage.Run(stage =>
    {
        Configure(delay: 8);
        stage.Play(BoosterStage.Crabs([30, 40]));
        stage.Use(ResourceType.PointerBooster);

        // The delay of 8 seconds has passed by 9.5, yet the booster still holds the notice back;
        // by 11 seconds it must be there.
        stage.Game.StepSeconds(9.5f);
        Assert.False(HasNotice);
        stage.Game.StepSeconds(1.5f);
        Assert.True(HasNotice);

        stage.Game.Await(MessageManager.CloseLastAsync());
        // Counted from the closing, the notice is missing at 7.5 seconds and there at 8.5, so the
        // wait is the full 8 again.
        stage.Game.StepSeconds(7.5f);
        Assert.False(HasNotice);
        stage.Game.StepSeconds(1);
        Assert.True(HasNotice);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waiting_notice_ends_with_its_level(bool completed) => LevelStage.Run(stage =>
    {
        Configure(delay: 2);
        stage.Open(Boards.ThreeItems);
        MessageManager.Open<GameTipsMessageBox, GameTipsMessageBox.Data>(new() { TipsType = GameTipsType.Gameplay });
        // The notice falls due after 2 seconds but cannot open behind the tips, so it is waiting
        // when the level ends.
        stage.Game.StepSeconds(3);

        if (completed)
            stage.Core.GameController.OnLevelCompleted();
        else
            stage.Leave();
        // The tips close only after the level has ended. A notice still waiting would now have its
        // way free.
        stage.Game.Await(MessageManager.CloseLastAsync());
        stage.Game.StepSeconds(3);

        Assert.False(HasNotice);
    });

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("locked", false)]
    [InlineData("bought off", false)]
    [InlineData("tutorial", false)]
    public void Even_without_a_delay_it_can_be_held_off(string by, bool shown) => LevelStage.Run(stage =>
    {
        Configure(delay: 0, unlocked: by != "locked");
        // The tutorial has to be in the configuration before the level starts, while the purchase
        // may come after it, as long as it precedes Enter.
        if (by == "tutorial")
            Boot.Replace<TutorialConfig>($"hardRunners: [{nameof(SampleHardRunner)}]");
        stage.Start(Boards.ThreeItems);
        if (by == "bought off")
            Service.Data.Store.OnNoAdsPurchased();

        stage.Enter();
        stage.Settle();

        Assert.Equal(shown, HasNotice);
    });

    private static void Configure(int delay, bool unlocked = true)
    {
        Boot.Replace<InterstitialsConfig>($"gameplayTimeDelaySeconds: {delay}");
        // The second condition asks for nine completed levels, which keeps the feature locked
        // here.
        var unlock = unlocked ? "Initial" : "CompletedLevelsCount >= 9";
        // With two dollar signs, only double braces insert a value and single ones stay part of
        // the YAML.
        Boot.Replace<FeatureUnlockConfig>($$"""
            waitUnlockFeatureTypes: {Journey: ~}
            unlockConditions: {InterstitialGameplayTime: [{{unlock}}]}
            """);
    }
}

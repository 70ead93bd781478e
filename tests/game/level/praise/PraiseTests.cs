/*
 * Checks which praise a player sees for a run of finds. Each test replaces the praise grades,
 * opens a board of crabs and calls Find, which clicks items one after another and returns the text
 * shown for each. The time that Find lets pass between clicks matters, since a streak ends when
 * its grade's timer runs out.
 */
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;
using Vesk.Core;
using Vesk.Tests.Boosters;
using Xunit;
using static Vesk.Tests.Boosters.BoosterStage;

namespace Vesk.Tests.CoreGame;

public sealed class PraiseTests
{
    /// <summary>
    /// The first find only opens a streak. Two more reach Good, and from there each single find
    /// gives Great, which repeats as the last grade.
    /// </summary>
    private const string Levels = """
        comboLevelConfigs:
          - {targetItems: 2, timerDurationSeconds: 7, texts: [Praise/Good]}
          - {targetItems: 1, timerDurationSeconds: 4, texts: [Praise/Great]}
        """;

    private static readonly string Board = Crabs([.. Enumerable.Range(0, 12).Select(i => i * 3f - 18)]);

    [Fact]
    public void A_streak_climbs_to_the_last_grade_and_starts_over_when_its_time_is_up() => LevelStage.Run(stage =>
    {
        Boot.Replace<PraiseConfig>(Levels);
        stage.Play(Board);

        Assert.Equal(["", "", "Good!", "Great!", "Great!"], Find(stage, 5));
        // Uses up the 4 seconds of the last grade, so the next find opens a new streak.
        stage.Game.StepSeconds(4);
        Assert.Equal(["", "", "Good!"], Find(stage, 3));
    });

    [Fact]
    public void What_a_magnet_collects_can_open_a_streak_but_does_not_count() => LevelStage.Run(stage =>
    {
        Boot.Replace<PraiseConfig>(Levels);
        stage.Play(Board);

        stage.Use(ResourceType.MagnetBooster);
        stage.Game.StepUntil(() => !Running.IsBoosterInUse);

        // Without the magnet, Good would come with the third find. Here it comes with the second,
        // so the magnet's haul opened the streak but added nothing to the count.
        Assert.Equal(["", "Good!"], Find(stage, 2));
    });

    [Fact]
    public void A_page_without_a_magnet_praises_too() => LevelStage.Run(stage =>
    {
        Boot.Replace<PraiseConfig>(Levels);
        var bare = LevelStage.BareViews();
        // The views are made when the level opens, so the factory is set before that.
        stage.MakeViews = () => new()
        {
            LocationContainer = bare.LocationContainer,
            BottomViewPoint = bare.BottomViewPoint,
            PraiseTextView = ContentLibrary.Load<Template>("ui/level/praise/Praise").Instantiate()
                .GetComponent<PraiseTextView>(),
        };
        stage.Open(Board);

        Assert.Equal(["", "", "Good!"], Find(stage, 3));
    });

    /// <summary>The praise for each find, or an empty text.</summary>
    private static string[] Find(LevelStage stage, int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        var (item, text) = (Items[0], Level.CoreViews.PraiseTextView!.GetComponentInChildren<SdfText>()!);
        stage.Click((IClickableItem)item);
        stage.Game.StepUntil(() => !item.IsAlive());
        stage.Game.StepSeconds(0.3f);
        // The text is read only at full opacity; a praise that is fading or hidden counts as none.
        var praise = text.Alpha == 1 ? text.Text : "";
        // Lets the praise fade before the next find, so that it isn't read twice. With the 0.3
        // seconds above, a find costs about 1.5 seconds, well inside the shortest timer of 4.
        stage.Game.StepSeconds(1.2f);
        return praise;
    })];
}

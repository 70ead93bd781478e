/*
 * Tests moving decorations of a location without a level. Make builds an object with the given
 * component and two particle systems, A and B, and a test then steps time and reads the outcome. A
 * playing leaves one particle that lives for 100 seconds, so ParticleCount tells how often an
 * effect has played.
 */
using System.Linq;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Utility;
using Xunit;

namespace Vesk.Tests.Screens;

public sealed class DecorationTests
{
    private const string Dolphins = """
        DolphinsSplashesView:
          {appearSplash: A, disappearSplash: B, appearDelay1: 0.2, appearDelay2: 0.4, disappearDelay1: 1,
           disappearDelay2: 1.2, loopDelay1: 2, loopDelay2: 1}
        """;

    /// <summary>
    /// Readings at 4.4 and 4.6 seconds enclose the third playing, which comes at 1 + 0.5 + 2 + 1 =
    /// 4.5.
    /// </summary>
    private const string Elephant =
        "ElephantSplashVfx: {dropsVfx: A, circlesVfx: B, firstDelay: 1, secondDelay: 0.5, loop: 2}";

    [Theory]
    [InlineData(Dolphins, 2.3f, 3, 2)]
    [InlineData(Dolphins, 4.5f, 5, 4)]
    [InlineData(Elephant, 4.4f, 2, 2)]
    [InlineData(Elephant, 4.6f, 3, 3)]
    [InlineData("LoopedSystemsView: {systems: [A, B], interval: 1, delay: 2, onAwake: true}", 4.5f, 2, 1)]
    [InlineData("LoopedSystemsView: {systems: [A, B], interval: 1, onAwake: true, onlyOneLoop: true}", 9, 1, 1)]
    [InlineData("LoopedSystemsView: {systems: [A, B], interval: 1}", 3, 0, 0)]
    public void Effects_play_to_their_timetable(string component, float time, int a, int b) => Headless.Run(game =>
    {
        // The component's A and B refer to the children that Make adds. Without onAwake nothing
        // starts by itself, hence the counts of 0.
        var decoration = Make(component);

        game.StepSeconds(time);

        Assert.Equal([a, b], decoration.GetComponentsInChildren<ParticleSystem>().Select(s => s.ParticleCount));
    });

    [Fact]
    public void A_clocks_hands_turn_on_from_where_they_stand() => Headless.Run(game =>
    {
        var clock = Make("CityClockView: {hoursHand: A, minutesHand: B, hourDuration: 2}").Transform;

        game.StepSeconds(6.5f);

        // At 2 seconds an hour, 6.5 seconds are 3.25 hours. The hour hand turns back 3.25 * 30 =
        // 97.5 degrees from its 90, and the minute hand makes 3.25 turns, ending at -90.
        // DeltaAngle evens out whole turns.
        Assert.Equal(0, Maths.DeltaAngle(90 - 97.5f, clock.Find("A")!.LocalEulerAngles.Z), 1f);
        Assert.Equal(0, Maths.DeltaAngle(-90, clock.Find("B")!.LocalEulerAngles.Z), 4f);
    });

    [Fact]
    public void Props_are_spread_with_the_first_nearest() => Headless.Run(_ =>
    {
        var props = Make("").Transform;

        // The second prop stays at 0 and the first comes 0.5 nearer, which here means a smaller z.
        LocationPropsDepthUtility.FixZ(props, 0.5f);

        Assert.Equal([-0.5f, 0], props.Children.Select(prop => prop.LocalPosition.Z));
    });

    /// <summary>Each playing of the effect A or B leaves one particle.</summary>
    private static SceneObject Make(string component) => TestContent.Instantiate(component + """

        children:
          A: {rotation: 90, ParticleSystem: &once {bursts: {0: 1}, life: 100}}
          B: {ParticleSystem: *once}
        """);
}

/*
 * Checks how raw input events are spread over frames. A test feeds events through InputFeed, steps
 * the game, and compares what Input reports in each frame; Describe turns the mouse and touches
 * into words for that. Events wait in order, and those that would hide one another fall into later
 * frames.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;
using Xunit;

namespace Quillmar.Engine.Tests;

public sealed class InputTests
{
    /// <summary>All the events arrive before one frame: d, m and u are down, move and up at an x; c cancels.</summary>
    [Theory]
    [InlineData("d1 u1", "1 pressed released Began|1 Ended|1")]
    [InlineData("d1 m5 m9 u9 m20", "1 pressed held Began|9 released Ended|20")]
    [InlineData("d1 u1 d7 u7", "1 pressed released Began|1 Ended|7 pressed released Began|7 Ended")]
    [InlineData("d1 c u1", "1 pressed held Began|1 Canceled|1")]
    public void No_press_is_lost_or_misplaced_however_quickly_the_events_come(string events, string frames) => Headless.Run(game =>
    {
        foreach (var next in events.Split(' '))
        {
            // A cancel has no number, and its position goes unused.
            var position = new Vector2(next.Length > 1 ? int.Parse(next[1..], null) : 0, 0);
            switch (next[0])
            {
                case 'd': InputFeed.PointerDown(position); break;
                case 'm': InputFeed.PointerMove(position); break;
                case 'u': InputFeed.PointerUp(position); break;
                default: InputFeed.CancelPress(); break;
            }
        }

        foreach (var frame in frames.Split('|'))
        {
            game.Step();
            Assert.Equal(frame, string.Join(' ', Describe()));
        }
    });

    [Fact]
    public void The_first_finger_is_the_mouse_and_a_second_is_only_a_touch() => Headless.Run(game =>
    {
        InputFeed.PointerDown(new Vector2(10, 0), finger: 1);
        InputFeed.PointerDown(new Vector2(50, 0), finger: 2);
        game.Step();
        InputFeed.PointerMove(new Vector2(60, 0), finger: 2);
        InputFeed.PointerUp(new Vector2(70, 0), finger: 2);
        game.Step();

        Assert.Equal("10 held Stationary Ended", string.Join(' ', Describe()));
        // The move and the release fall in one frame, so the delta spans both: 70 - 50.
        Assert.Equal(new Vector2(20, 0), Input.Touches[1].Delta);
    });

    [Fact]
    public void Typing_keeps_its_order_and_a_held_key_is_pressed_once() => Headless.Run(game =>
    {
        InputFeed.Text("a");
        InputFeed.Text("b");
        InputFeed.KeyDown(Key.Backspace);
        // No key up comes between, so this one counts as a repeat.
        InputFeed.KeyDown(Key.Backspace);
        InputFeed.Text("c");

        // Nothing is stepped until ToArray reads the sequence, and a second reading would step the
        // game again.
        var frames = Enumerable.Range(0, 4).Select(_ =>
        {
            game.Step();
            return (Input.Text, Input.WasPressed(Key.Backspace), Input.WasPressed(Key.Backspace, includeRepeats: true));
        });

        Assert.Equal([("ab", false, false), ("", true, true), ("", false, true), ("c", false, false)], frames.ToArray());
    });

    /// <summary>
    /// Input is read as the words are drawn out, so the result must be used up before the next
    /// step.
    /// </summary>
    private static IEnumerable<object> Describe()
    {
        yield return Input.MousePosition.X;
        if (Input.MousePressed)
            yield return "pressed";
        if (Input.MouseHeld)
            yield return "held";
        if (Input.MouseReleased)
            yield return "released";
        foreach (var touch in Input.Touches)
            yield return touch.Phase;
    }
}

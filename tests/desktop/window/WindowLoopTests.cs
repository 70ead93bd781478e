/*
 * Drives the window from outside with commands that move the mouse, press keys and resize, and
 * compares what Input, Application and the pixels on the screen then show. Events arrive in their
 * own time, so a command is followed by a wait for its effect before the next step builds on it.
 * Some tests run single frames or poll whether the loop waits, because they check when a frame is
 * drawn or shown and not just its content.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Xunit;

namespace Vesk.Tests;

/// <summary>The real window under a window manager, with real mouse and key events.</summary>
[Collection(nameof(SDL))]
public sealed class WindowLoopTests
{
    private const int Red = 0xFF0000;
    private const int Blue = 0x0000FF;

    /// <summary>
    /// Start-up hooks stay off, so a test builds the camera and sprites it needs itself.
    /// </summary>
    private static readonly GameOptions Bare = new() { ScreenWidth = 400, ScreenHeight = 300, RunStartupHooks = false };

    [Fact]
    public void A_dragged_sprite_follows_the_mouse_on_the_screen_before_and_after_a_resize() => Player.Play(Bare, player =>
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Background = new Color(0, 0, 1);
        camera.Transform.Position = new Vector3(0, 0, -10);
        var square = new SceneObject("Square").AddComponent<SpriteRenderer>();
        (square.Sprite, square.Color) = (new Sprite(Texture.White, pixelsPerUnit: 0.5f), new Color(1, 0, 0));
        // Runs after the frame's input is known and before it is drawn, so the square is drawn
        // where the mouse is in that same frame. The depth of 10 cancels the camera's z of -10 and
        // keeps the square at z 0.
        Application.BeforeRender += () =>
        {
            if (Input.MouseHeld)
                square.Transform.Position = camera.ScreenToWorldPoint(Input.MousePosition.WithZ(10));
        };

        DragTo(100, 50);
        player.Until(() => player.PixelAt(100, 50) == Red && player.PixelAt(200, 150) == Blue);

        player.Do("windowsize %w 500 900");
        player.Until(() => Screen.Size == new Vector2(500, 900));
        DragTo(450, 800);
        // The blue pixel lies 3 pixels from the right and lower edges, so it shows that the
        // drawing fills the resized window.
        player.Until(() => player.PixelAt(450, 800) == Red && player.PixelAt(497, 897) == Blue);

        void DragTo(int x, int y)
        {
            player.Do($"mousemove --window %w 200 150 mousedown 1 mousemove --window %w {x} {y}");
            // Commands count y from the top and Input from the bottom: 50 in a window 300 high is
            // 250. The release waits for this, or it could overtake the drag.
            player.Until(() => Input.MouseHeld && Input.MousePosition == new Vector2(x, Screen.Height - y));
            player.Do("mouseup 1");
            player.Until(() => Input.MouseReleased);
        }
    });

    [Fact]
    public void Clicks_drags_beyond_the_edge_wheel_keys_and_text_arrive() => Player.Play(Bare, player =>
    {
        player.Do("mousemove --window %w 10 10 click 3 mousemove --window %w 30 40 click 1");
        player.Until(() => Input.MousePressed);
        // The right click at (10, 10) must not count as a press, or the wait would have ended
        // there with (10, 290). The left click at y 40 gives 300 - 40 = 260.
        Assert.Equal(new Vector2(30, 260), Assert.Single(Input.Touches).Position);
        player.Until(() => Input.MouseReleased);

        player.Do("mousedown 1 mousemove --window %w 480 350");
        // While the button is held, positions beyond the window still arrive unclamped: 300 - 350
        // = -50.
        player.Until(() => Input.MouseHeld && Input.MousePosition == new Vector2(480, -50));
        player.Do("mouseup 1");
        player.Until(() => Input.MouseReleased);

        player.Do("mousemove --window %w 30 40 click 4");
        // X11 reports a notch of the wheel upwards as button 4.
        player.Until(() => Input.Wheel == Vector2.UnitY);

        var typed = "";
        Application.BeforeRender += () => typed += Input.Text;
        player.Do("key x Escape");
        player.Until(() => Input.WasPressed(Key.Escape));
        // Text is collected only from here on, so the x typed before must be missing at the end.
        // The frame after this lets the loop take up the wish before the keys come.
        Input.WantsText = true;
        player.Loop.RunFrame();
        player.Do("key H i Return");
        player.Until(() => Input.WasPressed(Key.Enter));
        Assert.Equal("Hi", typed);
    });

    [Fact]
    public void A_frame_without_time_to_spare_is_shown_as_the_next_begins_to_draw_and_before_the_loop_waits() =>
        Player.Play(Bare, player =>
        {
            var camera = new SceneObject("Camera").AddComponent<Camera>();
            camera.Background = new Color(1, 0, 0);
            player.Until(() => player.PixelAt(200, 150) == Red);

            // Flat out, the game works out the next frame while the software renderer draws the last.
            Application.TargetFrameRate = 0;
            camera.Background = new Color(0, 0, 1);
            player.Loop.RunFrame();
            // The blue frame has been worked out but is not on the screen yet; the next RunFrame
            // brings it there.
            Assert.Equal(Red, player.PixelAt(200, 150));
            camera.Background = new Color(1, 0, 0);
            player.Loop.RunFrame();
            Patience.Until(() => player.PixelAt(200, 150) == Blue);

            Screen.StandsStill = true;
            Patience.Until(player.WaitsWithoutDrawing);
            // The red frame was still held back when the loop came to rest. No later frame will
            // push it out, so it has to be shown before the wait.
            Patience.Until(() => player.PixelAt(200, 150) == Red);

            // With time to spare it is shown at once. The first frame after the wait has none: it comes late.
            (Application.TargetFrameRate, Screen.StandsStill) = (60, false);
            player.Loop.RunFrame();
            camera.Background = new Color(0, 0, 1);
            player.Loop.RunFrame();
            Patience.Until(() => player.PixelAt(200, 150) == Blue);
        });

    [Fact]
    public void A_screen_that_stands_still_is_drawn_again_only_for_a_while_after_an_event() => Player.Play(Bare, player =>
    {
        Screen.StandsStill = true;
        Patience.Until(player.WaitsWithoutDrawing);
        Assert.All(Enumerable.Range(0, 3), _ => Assert.True(player.WaitsWithoutDrawing()));

        player.Do("mousemove --window %w 50 60");
        Patience.Until(() => !player.WaitsWithoutDrawing());
        // The event has to end the rest before a new one is awaited, or the old stillness would
        // satisfy this line.
        Patience.Until(player.WaitsWithoutDrawing);

        // Nor does a tween that never ends keep it drawing.
        var value = 0f;
        var tween = Tween.To(() => value, next => value = next, 1, 1000);
        player.Do("mousemove --window %w 70 80");
        Patience.Until(() => !player.WaitsWithoutDrawing());
        Patience.Until(player.WaitsWithoutDrawing);
        // The value has moved, so the tween did run in the frames the mouse brought about, and it
        // is still unfinished while the loop rests.
        Assert.True(tween.IsPlaying && value > 0);

        Screen.StandsStill = false;
        Assert.False(player.WaitsWithoutDrawing());
    });

    [Fact]
    public void Losing_focus_only_cancels_the_press_while_minimising_and_closing_pause() => Player.Play(Bare, player =>
    {
        var notices = new List<string>();
        Input.PressCanceled += () => notices.Add("cancel");
        Application.FocusChanged += focused => notices.Add(focused ? "focus" : "blur");
        Application.PauseChanged += paused => notices.Add(paused ? "pause" : "resume");
        Application.Quitting += () => notices.Add("quit");

        player.Do("mousemove --window %w 30 40 mousedown 1");
        player.Until(() => Input.MouseHeld);
        player.Desk.OpenAnotherWindow();
        player.Until(() => !Input.MouseHeld);
        // Focus has gone to the other window, yet no blur is noted, only the cancelled press.
        Assert.Equal(["cancel"], notices);
        player.Do("mouseup 1 windowactivate %w");
        player.Until(() => player.HasFocus);

        player.Do("windowminimize %w");
        player.Until(() => Application.IsPaused);
        var frame = Time.Frame;
        player.Loop.RunFrame();
        // A frame run while minimised does not count, and the screen keeps its last size.
        Assert.Equal((frame, new Vector2(400, 300)), (Time.Frame, Screen.Size));

        player.Do("windowactivate %w");
        player.Until(() => !Application.IsPaused && player.HasFocus);
        player.AskToClose();
        player.Loop.Run();
        // Minimising may cancel presses too, which is beside the point here; what counts is the
        // order of the rest. The single blur comes from minimising, not from the other window.
        notices.RemoveAll(notice => notice == "cancel");
        Assert.Equal(["blur", "pause", "resume", "focus", "pause", "quit"], notices);
    });
}

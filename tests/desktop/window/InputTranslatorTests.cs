/*
 * Feeds hand-made SDL events to a translator whose window has twice as many pixels as units, then
 * reads the outcome from Input after stepping the headless game. Translating alone is not enough:
 * the game must step before Input is checked.
 */
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Platform;
using Quillmar.Testing;
using SDL;
using Xunit;

namespace Vesk.Tests;

/// <summary>What a virtual display cannot produce.</summary>
[Collection(nameof(SDL))]
public sealed class InputTranslatorTests
{
    [Fact]
    public void Mouse_and_fingers_arrive_in_pixels_on_a_dense_display()
    {
        // SDL answers questions about touch devices only while a window is open.
        using var display = VirtualDisplay.StartForThisProcess();
        using var window = new GameWindow(new WindowOptions { Hidden = true });
        Headless.Run(PointAndTouch);
    }

    private static void PointAndTouch(HeadlessGame game)
    {
        var input = new InputTranslator { WindowSize = new Vector2(400, 300), PixelSize = new Vector2(800, 600) };
        input.Translate(new SDL_Event { motion = { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = 100, y = 50 } });
        game.Step();
        // Both axes double and y is turned to count from the bottom: 50 becomes 100 from the top,
        // and 600 - 100 = 500.
        Assert.Equal(new Vector2(200, 500), Input.MousePosition);

        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1UL << 40, 0.25f);
        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1UL << 41, 0.5f);
        Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 1UL << 41, 0.75f);
        Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 1UL << 40, 0.25f);
        Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 1UL << 42, 0.5f);
        game.Step(2);
        // SDL's 64-bit ids become small numbers counted from 1, and a lifted finger's number is
        // given out again: the third finger takes 1 while the second keeps 2.
        Assert.Equal(
            [(1, new Vector2(400, 450)), (2, new Vector2(600, 450))],
            Input.Touches.Select(touch => (touch.FingerId, touch.Position)).Order());

        Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 1UL << 41, 0);
        game.Step();
        // Cancelling one finger cancels the other one too.
        Assert.Equal([TouchPhase.Canceled, TouchPhase.Canceled], Input.Touches.Select(touch => touch.Phase));

        void Finger(SDL_EventType type, ulong id, float x)
        {
            input.Translate(new SDL_Event { tfinger = { type = type, fingerID = (SDL_FingerID)id, x = x, y = 0.25f } });
            // A cancel is left for the caller to step, so that the check sees the first frame
            // after it.
            if (type != SDL_EventType.SDL_EVENT_FINGER_CANCELED)
                game.Step();
        }
    }
}

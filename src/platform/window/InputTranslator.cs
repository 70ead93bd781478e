/*
 * Turns SDL events into pointer, wheel, key and text calls on InputFeed, with positions in pixels
 * and y upwards. Translate takes one event at a time, and the finger table it keeps between calls
 * links a touch's moves and release to the number given at its press. Both sizes must be current
 * before an event is translated, since positions are scaled by them.
 */
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using SDL;
using static SDL.SDL3;

namespace Quillmar.Platform;

/// <summary>Passes a window's mouse, touch and keyboard events on to <see cref="InputFeed"/>.</summary>
internal sealed class InputTranslator
{
    /// <summary>
    /// The numbers of the fingers now down. The key includes the device, as a finger's id alone
    /// need not be unique across devices.
    /// </summary>
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> _fingers = [];

    /// <summary>The window's size in the units of mouse events.</summary>
    public Vector2 WindowSize { get; set; } = Vector2.One;

    public Vector2 PixelSize { get; set; } = Vector2.One;

    public void Translate(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.PointerMove(FromWindow(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.PointerDown(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputFeed.PointerUp(FromWindow(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;

            // A touch pad reports fingers too, but it is there to move the mouse.
            case SDL_EventType.SDL_EVENT_FINGER_DOWN when !IsTouchPad(e.tfinger.touchID):
                InputFeed.PointerDown(FromFraction(e.tfinger.x, e.tfinger.y), AddFinger(e.tfinger));
                break;
            // Only a finger whose press was recorded gets through, so touch pads and touches
            // dropped by a cancel stay silent here and on release.
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue(KeyOf(e.tfinger), out var finger):
                InputFeed.PointerMove(FromFraction(e.tfinger.x, e.tfinger.y), finger);
                break;
            // Remove yields the number and frees it for the next finger in one step.
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.Remove(KeyOf(e.tfinger), out var finger):
                InputFeed.PointerUp(FromFraction(e.tfinger.x, e.tfinger.y), finger);
                break;
            // The release may never arrive after these, so all fingers are forgotten and the press
            // is cancelled rather than completed.
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                _fingers.Clear();
                InputFeed.CancelPress();
                break;

            case SDL_EventType.SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is { } key:
                InputFeed.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_KEY_UP when ToKey(e.key.key) is { } key:
                InputFeed.KeyUp(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text:
                InputFeed.Text(text);
                break;
        }
    }

    /// <summary>
    /// Null for other keys makes the case guards in Translate fail, so those events are dropped.
    /// </summary>
    private static Key? ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_F1 => Key.F1,
        _ => null,
    };

    private static bool IsTouchPad(SDL_TouchID device) => SDL_GetTouchDeviceType(device)
        is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
        or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE;

    private static (SDL_TouchID, SDL_FingerID) KeyOf(in SDL_TouchFingerEvent touch) => (touch.touchID, touch.fingerID);

    /// <summary>Gives the finger the lowest free number.</summary>
    private int AddFinger(in SDL_TouchFingerEvent touch)
    {
        // Starts just above the mouse's number, so that no finger shares it. If the first and
        // third numbers are taken, the new finger gets the second.
        var number = InputFeed.MouseFinger + 1;
        while (_fingers.ContainsValue(number))
            number++;
        // A finger that is already known keeps its old number.
        _fingers.TryAdd(KeyOf(touch), number);
        return _fingers[KeyOf(touch)];
    }

    /// <summary>
    /// Flips y, then scales window units to pixels: in a window of 800 x 600 with 1600 x 1200
    /// pixels, (100, 50) becomes (200, 1100). WindowSize is a divisor and must not be zero.
    /// </summary>
    private Vector2 FromWindow(float x, float y) => new Vector2(x, WindowSize.Y - y) * (PixelSize / WindowSize);

    /// <summary>
    /// Touch positions come as fractions of the window from its top left: (0.25, 0.25) of 1600 x
    /// 1200 pixels gives (400, 900).
    /// </summary>
    private Vector2 FromFraction(float x, float y) => new Vector2(x, 1 - y) * PixelSize;
}

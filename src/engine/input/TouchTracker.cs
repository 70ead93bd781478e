/*
 * Keeps a list of touches that lasts from frame to frame and folds input events into it one at a
 * time. BeginFrame has to run before a frame's first TryApply, since it drops finished touches and
 * clears the flags of the last frame. TryApply finds the finger's touch and hands the event to a
 * press, move, release or cancel step. When it returns false nothing has changed, and the same
 * event can be offered again after the next BeginFrame. The mouse state follows one finger of the
 * same list.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Turns pointer events into each frame's touches and mouse state.</summary>
internal sealed class TouchTracker
{
    private readonly List<Touch> _touches = [];
    /// <summary>
    /// Fingers released in the frame that pressed them. Their touch still reads Began, and the next
    /// BeginFrame makes it Ended, so both phases get a frame.
    /// </summary>
    private readonly List<int> _liftedAsTheyBegan = [];
    private int? _mouseFinger;

    public IReadOnlyList<Touch> Touches => _touches;

    public Vector2 MousePosition { get; private set; }

    public bool MousePressed { get; private set; }

    public bool MouseHeld => _mouseFinger is not null;

    public bool MouseReleased { get; private set; }

    public bool WasCanceled { get; private set; }

    public void BeginFrame()
    {
        (MousePressed, MouseReleased, WasCanceled) = (false, false, false);
        // Removal comes first, so a touch that turns Ended below stays listed for this frame.
        _touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < _touches.Count; i++)
        {
            var phase = _liftedAsTheyBegan.Contains(_touches[i].FingerId) ? TouchPhase.Ended : TouchPhase.Stationary;
            _touches[i] = _touches[i] with { Delta = default, Phase = phase };
        }

        _liftedAsTheyBegan.Clear();
    }

    /// <summary>False if the event has to wait for the next frame.</summary>
    public bool TryApply(InputEvent next)
    {
        // A frame shows a release where it happened, and nothing after it.
        if (MouseReleased || WasCanceled)
            return false;

        var index = IndexOf(next.Id);
        return next.Kind switch
        {
            InputEventKind.PointerDown => TryPress(index, next.Id, next.Value),
            InputEventKind.PointerMove => TryMove(index, next.Value),
            InputEventKind.PointerUp => TryRelease(index, next.Value),
            _ => TryCancel(),
        };
    }

    private bool TryPress(int index, int finger, Vector2 position)
    {
        // A repeated press of a finger that is down is dropped. One that was lifted but is still
        // listed waits, so no id is listed twice.
        if (index >= 0)
            return IsDown(index);

        // With fingers 1 and 2 down and 1 lifted, a finger 3 does not become the mouse while 2
        // stays.
        if (!MouseHeld && _touches.TrueForAll(static touch => touch.IsOver))
            (_mouseFinger, MousePressed, MousePosition) = (finger, true, position);
        _touches.Add(new Touch(finger, position, default, TouchPhase.Began));
        return true;
    }

    private bool TryMove(int index, Vector2 position)
    {
        if (index < 0 || !IsDown(index))
        {
            if (!MouseHeld)
                MousePosition = position;
            return true;
        }

        var touch = _touches[index];
        if (position == touch.Position)
            return true;

        // A frame shows a press where it happened.
        if (touch.Phase == TouchPhase.Began)
            return false;

        // Delta adds up over a frame: moves from x 0 to 3 and then to 5 give 3, then 3 + 5 - 3 =
        // 5.
        _touches[index] = new Touch(touch.FingerId, position, touch.Delta + position - touch.Position, TouchPhase.Moved);
        if (touch.FingerId == _mouseFinger)
            MousePosition = position;
        return true;
    }

    private bool TryRelease(int index, Vector2 position)
    {
        if (index < 0 || !IsDown(index))
            return true;
        // A release elsewhere counts as a move first, so it waits if the touch began in this
        // frame.
        if (!TryMove(index, position))
            return false;

        var touch = _touches[index];
        if (touch.Phase == TouchPhase.Began)
            _liftedAsTheyBegan.Add(touch.FingerId);
        else
            _touches[index] = touch with { Phase = TouchPhase.Ended };

        if (touch.FingerId == _mouseFinger)
            (_mouseFinger, MouseReleased) = (null, true);
        return true;
    }

    private bool TryCancel()
    {
        // Canceled would overwrite a Began that no frame has shown yet.
        if (_touches.Exists(static touch => touch.Phase == TouchPhase.Began))
            return false;

        for (var i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Canceled };
        (_mouseFinger, WasCanceled) = (null, true);
        return true;
    }

    private bool IsDown(int index) => !_touches[index].IsOver && !_liftedAsTheyBegan.Contains(_touches[index].FingerId);

    private int IndexOf(int finger)
    {
        for (var i = 0; i < _touches.Count; i++)
        {
            if (_touches[i].FingerId == finger)
                return i;
        }

        return -1;
    }
}

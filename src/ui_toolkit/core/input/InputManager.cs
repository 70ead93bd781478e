using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI.Core;

namespace Quillmar.UI;

/// <summary>
/// Reads the pointer once a frame, finds the controls under it and runs their handlers. The pointer is always the mouse,
/// which the first finger on a touch screen moves and presses too.
/// </summary>
public sealed partial class InputManager : Component
{
    private static readonly HashSet<IControl> AvailableControls = [];
    private static bool _enable = true;

    public static InputPointHandler InputPointHandler { get; } = new();

    public static InputHoverHandler InputHoverHandler { get; } = new();

    /// <summary>Raised before the controls hear of the frame's input.</summary>
    public static InputEvents BeforeProcessingEvents { get; } = new();

    public static InputEvents AfterProcessingEvents { get; } = new();

    public static InputPoint InputPoint { get; private set; }

    /// <summary>Switching input off forgets the current press without telling its controls.</summary>
    public static bool Enable
    {
        get => _enable;
        set
        {
            _enable = value;
            if (!value)
                InputPointHandler.Clear();
        }
    }

    public static bool HasFilter => AvailableControls.Count > 0;

    /// <summary>Whether the filter lets the control be hit.</summary>
    public static bool Admits(IControl control) => AvailableControls.Count == 0 || AvailableControls.Contains(control);

    /// <summary>While the filter holds anything, only what it holds can be hit. Entries are not counted.</summary>
    public static void SetFilter(params IEnumerable<IControl> controls) => AvailableControls.UnionWith(controls);

    public static void UnSetFilter(params IEnumerable<IControl> controls) => AvailableControls.ExceptWith(controls);

    /// <summary>Ends the current press without a click. A button that stays held starts no new one.</summary>
    public static void CancelInputPointHandler() => InputPointHandler.Cancel();

    public static void OnTransitionStart() => CancelInputPointHandler();

    protected override void OnEnabled() => Input.PressCanceled += CancelInputPointHandler;

    protected override void OnDisabled() => Input.PressCanceled -= CancelInputPointHandler;

    protected override void OnFocusChanged(bool hasFocus) => CancelInputPointHandler();

    protected override void OnUpdate()
    {
        if (!_enable)
            return;

        var position = Vector2.Max(Vector2.One, Vector2.Min(Input.MousePosition, Screen.Size - Vector2.One));
        var result = CameraManager.Raycast(position, AvailableControls);
        var point = InputPoint = new InputPoint(0, position, result.WorldPosition, ReadState(), InputPoint.Frame + 1);
        try
        {
            var raw = new RawInputData(result.Controls, point);
            BeforeProcessingEvents.Raise(raw, result.IsValid);
            Dispatch(raw);
            InputHoverHandler.Process(new RawHoverInputData(result.Controls, new InputHover(point, Input.Wheel)));
            AfterProcessingEvents.Raise(raw, result.IsValid);
        }
        catch when (point.Has(TouchState.Up))
        {
            // The press is over even so, and must not leak into the next one.
            InputPointHandler.Clear();
            throw;
        }
        finally
        {
            result.Release();
        }
    }

    [StartupHook(StartupMoment.AfterFirstScene)]
    private static void Init()
    {
        Persistent.Create<InputManager>(nameof(InputManager));
        InputPointHandler.AddProcessor<IHoldable, HoldableHandler>();
        InputPointHandler.AddProcessor<IPressable, PressableHandler>();
        InputPointHandler.AddProcessor<IClickable, ClickableHandler>();
    }

    private static TouchState ReadState() => TouchState.None
        | (Input.MousePressed ? TouchState.Down : 0)
        | (Input.MouseHeld ? TouchState.Pressed : 0)
        | (Input.MouseReleased ? TouchState.Up : 0);

    private static void Dispatch(RawInputData raw)
    {
        // A listener may just have switched input off, and a press begun now would never see its end.
        if (raw.Point.Has(TouchState.Down) && _enable)
            InputPointHandler.DownHandling(raw);
        if (raw.Point.Has(TouchState.Pressed))
            InputPointHandler.PressedHandling(raw);
        if (raw.Point.Has(TouchState.Up))
        {
            InputPointHandler.UpHandling(raw);
            InputPointHandler.Clear();
        }
    }
}

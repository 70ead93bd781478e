using System;
using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI.Core;

/// <summary>
/// Drives the handlers of every control that takes part in a press. Any callback may cancel or clear the press, which
/// empties the lists and so ends the walk over them. A control that has been destroyed hears no more.
/// </summary>
public sealed class InputPointHandler
{
    private readonly List<IProcessor> _processors = new(4);
    private readonly List<(IControl Control, ITouchHandler Handler)> _handlers = [];
    private readonly List<IControl> _cancelables = [];
    private readonly HashSet<IControl> _reached = [];
    private InputPoint _lastInputPoint;
    private int _pressNumber;

    /// <summary>The nearest enabled <see cref="IChildControlDetectable"/> above the control's object.</summary>
    public static IControl? FindParentControl(IControl control)
    {
        for (var above = control.GetTransform().Parent; above is not null; above = above.Parent)
        {
            if (above.GetComponent<IChildControlDetectable>() is { } parent && parent.IsEnabled())
                return parent;
        }

        return null;
    }

    /// <summary>A control's handlers run in the order in which their processors were added.</summary>
    public void AddProcessor<TControl, THandler>()
        where TControl : IControl
        where THandler : class, ITouchHandler, new()
    {
        if (FindProcessor<TControl>() is null)
            _processors.Add(new InputProcessor<TControl, THandler>());
        else
            Log.Warning($"[InputHandler] Processor for type {typeof(TControl).FullName} already exists.");
    }

    public void ActiveProcessor<T>(bool active) => FindProcessor<T>()?.Active = active;

    public bool IsActiveProcessor<T>() => FindProcessor<T>()?.Active
        ?? throw new InvalidOperationException($"Processor for type {typeof(T).FullName} not found.");

    public void ClearProcessors() => _processors.Clear();

    /// <summary>Begins a press on the controls that were hit and on their parents, once each.</summary>
    public void DownHandling(RawInputData rawInputData)
    {
        var press = _pressNumber;
        _lastInputPoint = rawInputData.Point;
        foreach (var hit in rawInputData.Controls)
        {
            for (var control = hit; control is not null && press == _pressNumber; control = FindParentControl(control))
            {
                if (!control.IsEnabled())
                    continue;

                if (_reached.Add(control))
                    Begin(control, press);
                if (control is IParentControlDetectionBlocker)
                    break;
            }
        }
    }

    public void PressedHandling(RawInputData inputData)
    {
        _lastInputPoint = inputData.Point;
        for (var i = 0; i < _handlers.Count; i++)
        {
            var (control, handler) = _handlers[i];
            if (control.Exists())
                handler.OnPress(AsSeenBy(control, inputData));
        }
    }

    public void UpHandling(RawInputData inputData)
    {
        for (var i = 0; i < _handlers.Count; i++)
        {
            var (control, handler) = _handlers[i];
            var isItsLastHandler = i + 1 == _handlers.Count || _handlers[i + 1].Control != control;
            var input = AsSeenBy(control, inputData);
            if (control.Exists())
                handler.OnUp(input);
            if (isItsLastHandler && input.Control is not null)
                _cancelables.Remove(control);
        }
    }

    /// <summary>Ends the press for everyone, without a click.</summary>
    public void Cancel()
    {
        while (_cancelables is [var control, ..])
        {
            _cancelables.RemoveAt(0);
            if (control.Exists())
                ((ICancelable)control).OnCancel();
        }

        for (var i = 0; i < _handlers.Count; i++)
        {
            if (_handlers[i].Control.Exists())
                _handlers[i].Handler.OnUp(new InputData(null, _lastInputPoint));
        }

        Clear();
    }

    /// <summary>Forgets the press without telling its controls.</summary>
    public void Clear()
    {
        _pressNumber++;
        _cancelables.Clear();
        _reached.Clear();
        _handlers.Clear();
        foreach (var processor in _processors)
            processor.EndProcessing();
    }

    private static InputData AsSeenBy(IControl control, RawInputData raw) =>
        new(raw.Controls.Contains(control) ? control : null, raw.Point);

    private void Begin(IControl control, int press)
    {
        if (control is ICancelable)
            _cancelables.Add(control);

        var input = new InputData(control, _lastInputPoint);
        for (var i = 0; i < _processors.Count && press == _pressNumber; i++)
        {
            if (_processors[i].StartProcessing(input) is not { } handler)
                continue;

            _handlers.Add((control, handler));
            handler.OnDown(input);
        }
    }

    private IProcessor? FindProcessor<T>() =>
        _processors.Find(static processor => processor.ControlHandleType == typeof(T));
}

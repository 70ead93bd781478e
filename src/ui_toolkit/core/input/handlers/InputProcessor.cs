/*
 * Hands each TControl in a press its own THandler, taken from a queue of idle ones, and takes them
 * all back when the press ends or the processor is switched off.
 */
using System;
using System.Collections.Generic;

namespace Quillmar.UI.Core;

internal sealed class InputProcessor<TControl, THandler> : IProcessor
    where TControl : IControl
    where THandler : class, ITouchHandler, new()
{
    private readonly Queue<THandler> _handlers = new(4);
    private readonly Dictionary<IControl, THandler> _controlHandlers = [];
    private bool _enable = true;

    public Type ControlHandleType => typeof(TControl);

    public bool Active
    {
        get => _enable;
        set
        {
            _enable = value;
            if (!value)
                EndProcessing();
        }
    }

    public ITouchHandler? StartProcessing(InputData input)
    {
        if (!_enable || input.Control is not TControl)
            return null;

        // A control already served in this press gets the same handler again; a new one is made
        // only when none is idle.
        if (!_controlHandlers.TryGetValue(input.Control, out var handler))
            _controlHandlers[input.Control] = handler = _handlers.TryDequeue(out var idle) ? idle : new THandler();
        return handler;
    }

    public void EndProcessing()
    {
        foreach (var handler in _controlHandlers.Values)
        {
            // Reset comes before reuse, because handlers take a control only while they hold none.
            handler.OnReset();
            _handlers.Enqueue(handler);
        }

        _controlHandlers.Clear();
    }
}

using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>
/// The components that want one callback. Each entry belongs to one spell of being enabled, so leaving costs nothing:
/// the next run drops entries whose spell is over.
/// </summary>
internal sealed class CallbackList(Callbacks kind, string methodName, Action<Component> call)
{
    private readonly List<(Component Component, int Spell)> _entries = [];
    private bool _isRunning;

    public Callbacks Kind => kind;

    public string MethodName => methodName;

    public void Add(Component component)
    {
        // Focus and pause run so rarely that their stale entries would pile up.
        if (kind is Callbacks.Focus or Callbacks.Pause && !_isRunning && _entries.Count == _entries.Capacity)
            _entries.RemoveAll(static entry => entry.Spell != entry.Component.Spell);

        _entries.Add((component, component.Spell));
    }

    /// <summary>A component enabled meanwhile waits for the next run, but a start callback does not.</summary>
    public void Run()
    {
        _isRunning = true;
        var due = kind == Callbacks.Start ? int.MaxValue : _entries.Count;
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Spell != entry.Component.Spell)
                continue;

            if (kind != Callbacks.Start)
                _entries[kept++] = entry;
            if (i < due && !entry.Component.IsDoomed)
                Log.Guard(entry.Component, call);
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        _isRunning = false;
    }
}

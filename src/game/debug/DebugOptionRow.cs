/*
 * Binds one debug option to the controls of its row: clicks, toggles and typed text go to the
 * option, and its value comes back to the controls. Bind comes first and runs once per row, since
 * it subscribes handlers that nothing removes. Edits pass through Change, which applies them and
 * then calls Refresh, so the row shows what the option holds and not what was entered. The panel
 * also calls Refresh at intervals.
 */
using System;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.Debug;

/// <summary>One option on the debug panel. A row template holds only the parts that its kind of option uses.</summary>
public sealed class DebugOptionRow : Component
{
    [Authored] private readonly SdfText _label = null!;
    [Authored] private readonly SdfText? _value;
    [Authored] private readonly BaseButton? _button;
    [Authored] private readonly BaseButton? _minusButton;
    [Authored] private readonly BaseButton? _plusButton;
    [Authored] private readonly Vesk.UI.Toggle? _toggle;
    [Authored] private readonly InputField? _field;

    private DebugOption _option = null!;
    private bool _isShowing;

    public DebugOption Option => _option;

    public bool IsEditing => _field is { IsActive: true };

    public void Bind(DebugOption option)
    {
        _option = option;
        _label.Text = option.Name;
        _button?.Click += OnButtonClicked;
        _minusButton?.Click += () => Change(() => _option.Add(-1));
        _plusButton?.Click += () => Change(() => _option.Add(1));
        _toggle?.Changed += isOn => Change(() => _option.Set(isOn));
        _field?.EditEnded += text => Change(() => _option.Set(text));
        Refresh();
    }

    /// <summary>Reads the value again, which anything in the game may have changed meanwhile.</summary>
    public void Refresh()
    {
        // Leaves the field alone while someone types, or the periodic refresh would overwrite the
        // unfinished text.
        if (IsEditing)
            return;

        // While this is set, Change ignores events, so filling in the toggle or field can't write
        // back to the option.
        _isShowing = true;
        var shown = _option.Show();
        _value?.Text = shown;
        _toggle?.Value = _option.Get() is true;
        _field?.Value = shown;
        _isShowing = false;
    }

    private void OnButtonClicked()
    {
        // A choice steps to its next value and is redrawn at once; other kinds run their method,
        // if there is one, without a refresh.
        if (_option.Kind is DebugOptionKind.Choice)
            Change(_option.Next);
        else
            _option.Run?.Invoke();
    }

    private void Change(Action change)
    {
        if (_isShowing)
            return;

        change();
        Refresh();
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_option.Name}: {_option.Show()}");
}

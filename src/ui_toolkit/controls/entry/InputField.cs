using System;
using System.Globalization;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A text to type at the end of. A click starts editing; Enter, Escape or a press elsewhere ends it.</summary>
public partial class InputField : Element, IClickable
{
    [Authored] private readonly int _maxCharacters = 100;

    /// <summary>Typing stops silently at the limit, where a longer value would be refused with a warning.</summary>
    [Authored] private readonly bool _limitTouchKeyboard = true;

    [Authored] private readonly TextAnchor _textAnchor = TextAnchor.UpperLeft;
    [Authored] private string _value = "";

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    /// <summary>Whether a long value is wrapped. Line breaks cannot be typed.</summary>
    [Authored]
    public bool AllowMultiline { get; private set; }

    /// <summary>A format in which {0} stands for the value.</summary>
    [Authored]
    public string? TextMask { get; set; }

    [Authored]
    public Text Text { get; private set; } = null!;

    /// <summary>Shown while the value is empty.</summary>
    [Authored]
    public Text Placeholder { get; private set; } = null!;

    /// <summary>In UTF-16 units.</summary>
    public int MaxCharacters => _maxCharacters;

    /// <summary>Whether it is being edited.</summary>
    public bool IsActive { get; private set; }

    public string Value
    {
        get => _value;
        set
        {
            if (value.Length > _maxCharacters)
            {
                Log.Warning("Text length more than maximum characters");
            }
            else if (value != _value)
            {
                _value = value;
                ShowValue();
                ValueChanged?.Invoke(value);
            }
        }
    }

    public virtual void OnClick()
    {
        if (IsActive)
            return;

        IsActive = Input.WantsText = true;
        Placeholder.Enabled = false;
        IsCaretVisible = true;
    }

    /// <summary>Ends editing, and keeps what was typed.</summary>
    public void OnEntryComplete()
    {
        if (!IsActive)
            return;

        IsActive = Input.WantsText = false;
        Placeholder.Enabled = _value.Length == 0;
        IsCaretVisible = false;
        EditEnded?.Invoke(_value);
    }

    protected override void OnCreated()
    {
        Text.LineBreaking = AllowMultiline;
        Text.TextAnchor = Placeholder.TextAnchor = _textAnchor;
        ShowValue();
        IsCaretVisible = false;
        InputManager.BeforeProcessingEvents.Detected += InputManagerOnDown;
    }

    protected override void OnUpdate()
    {
        if (!IsActive)
            return;

        if (Input.Text.Length > 0)
            Append(Input.Text);
        if (Input.WasPressed(Key.Backspace, includeRepeats: true))
            DeleteLastCharacter();

        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Escape))
            OnEntryComplete();
        else if (IsActive)
            Blink();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        OnEntryComplete();
    }

    protected override void OnDestroyed() => InputManager.BeforeProcessingEvents.Detected -= InputManagerOnDown;

    /// <summary>
    /// Cuts between characters as the player sees them, so never through an emoji or an accented letter.
    /// </summary>
    private static string Shorten(string text, int maxLength)
    {
        var length = 0;
        while (length < text.Length && length + StringInfo.GetNextTextElementLength(text, length) is var next
            && next <= maxLength)
        {
            length = next;
        }

        return text[..length];
    }

    private void Append(string typed) =>
        Value = _value + (_limitTouchKeyboard ? Shorten(typed, _maxCharacters - _value.Length) : typed);

    private void DeleteLastCharacter() => Value = Shorten(_value, _value.Length - 1);

    private void ShowValue()
    {
        Text.Value = string.IsNullOrEmpty(TextMask)
            ? _value
            : string.Format(CultureInfo.CurrentCulture, TextMask, _value);
        Placeholder.Enabled = _value.Length == 0;
        if (IsActive)
            IsCaretVisible = true;
    }

    private void InputManagerOnDown(in RawInputData input)
    {
        if (!input.Controls.Contains(this))
            OnEntryComplete();
    }
}

/*
 * Shows a message as a question or a notice and passes the pressed button on to the caller's
 * callback. SetData only stores the data, so it must come before Preload, which turns it into
 * state, text and labels; OnShowStart then fits the bubble to that text. The handlers, attached
 * once in OnCreate, read _data at the press, so a box that is used again answers with its latest
 * data.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;

namespace Vesk.UI;

/// <summary>A notice or a question in a speech bubble that grows with it. Escape gives no answer.</summary>
public sealed class DialogMessageBox : Message, IDataReceiver<DialogMessageBox.Data>
{
    [Authored] private readonly Image _bubbleBackground = null!;
    [Authored] private readonly SdfText _text = null!;
    [Authored] private readonly float _baseBackgroundSizeY;
    [Authored] private readonly float _backgroundYSizeOffset;
    [Authored] private readonly Button _confirmButton = null!;
    [Authored] private readonly Button _closeButton = null!;
    [Authored] private readonly Button _okButton = null!;
    [Authored] private readonly SdfText _confirmLabel = null!;
    [Authored] private readonly SdfText _cancelLabel = null!;
    [Authored] private readonly StateHandler _dialogState = null!;
    [Authored] private readonly StateHandler _infoState = null!;

    /// <summary>
    /// Never null at the start: without SetData the box is an empty notice whose OK just closes it.
    /// </summary>
    private Data _data = new();
    /// <summary>
    /// The labels' own texts, taken before Preload first replaces them, so that data without its
    /// own wording brings them back.
    /// </summary>
    private LocalizedString? _confirmText;
    private LocalizedString? _cancelText;

    public void SetData(Data data) => _data = data;

    public override GameTask OnCreate()
    {
        (_confirmText, _cancelText) = (_confirmLabel.LocalizedText, _cancelLabel.LocalizedText);
        _confirmButton.Click += () => Answer(_data.OnConfirmClicked);
        _closeButton.Click += () => Answer(_data.OnCancelClicked);
        _okButton.Click += () => Answer(_data.OnOkClicked);
        return GameTask.Completed;
    }

    public override GameTask Preload()
    {
        (_data.IsDialog ? _dialogState : _infoState).ApplyInstantly();
        _text.Text = _data.Message;
        _confirmLabel.LocalizedText = _data.ConfirmText ?? _confirmText;
        _cancelLabel.LocalizedText = _data.CancelText ?? _cancelText;
        return GameTask.Completed;
    }

    protected override GameTask OnShowStart()
    {
        // Sized before the base raises OpenStarted, so its handlers already see the final bubble.
        UpdateBubbleSize();
        return base.OnShowStart();
    }

    private static void Answer(Action? callback)
    {
        // A null callback is allowed: the button then only closes.
        callback?.Invoke();
        MessageManager.CloseLast();
    }

    /// <summary>
    /// Only the height changes. With a text 120 high, a base of 80 and an offset of 10, it becomes
    /// 210.
    /// </summary>
    private void UpdateBubbleSize() => _bubbleBackground.Size =
        _bubbleBackground.Size with { Y = _text.PreferredHeight + _baseBackgroundSizeY + _backgroundYSizeOffset };

    public sealed class Data
    {
        /// <summary>A question, with confirm and cancel in place of OK.</summary>
        public bool IsDialog { get; init; }

        public string Message { get; init; } = "";

        /// <summary>In place of the usual yes.</summary>
        public LocalizedString? ConfirmText { get; init; }

        /// <summary>In place of the usual no.</summary>
        public LocalizedString? CancelText { get; init; }

        public Action? OnOkClicked { get; init; }

        public Action? OnCancelClicked { get; init; }

        public Action? OnConfirmClicked { get; init; }
    }
}

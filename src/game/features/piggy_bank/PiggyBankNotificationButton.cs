/*
 * Keeps the piggy bank's button in step with the bank: the events of the bank refresh its
 * notification mark or hide it, and a countdown shows the time left and hides it at the end. Init
 * subscribes and starts the timer; Unsubscribe must undo both, or the bank would go on calling
 * this button.
 */
using System;
using Quillmar.Engine;
using Vesk.Data;
using Vesk.Utility;

namespace Vesk.UI;

public sealed class PiggyBankNotificationButton : NotificationButton
{
    [Authored] private readonly SdfText _timerText = null!;

    private Timer? _timer;
    private int? _shownSeconds;

    public override bool IsAvailable => Bank.IsAvailable;

    private static PiggyBank Bank => Service.Data.PiggyBank;

    public override void Init()
    {
        Bank.ProgressUpdated += Refresh;
        Bank.PopupSeen += Refresh;
        Bank.Purchased += Hide;
        Refresh();
        StartCountdown();
    }

    public override void Unsubscribe()
    {
        Bank.ProgressUpdated -= Refresh;
        Bank.PopupSeen -= Refresh;
        Bank.Purchased -= Hide;
        _timer?.Stop();
        _timer = null;
    }

    private void Refresh() => SetNotificationState(!Bank.IsPopupSeen || Bank.CanPurchase);

    private void StartCountdown()
    {
        _timer?.Stop();
        _timer = new Timer(Bank.StartTime + Bank.Duration - Services.Require<TimeService>().Now);
        _timer.Ticked += ShowTimeLeft;
        _timer.Elapsed += Hide;
        _timer.Start();
        // Null equals no number, so the call below writes the text even at 0 seconds.
        _shownSeconds = null;
        ShowTimeLeft(_timer.CurrentTime);
    }

    private void ShowTimeLeft(TimeSpan left)
    {
        // Whole seconds, cut off: 59.9 and 59.2 both give 59, and the text is built once for them.
        var seconds = (int)left.TotalSeconds;
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        _timerText.Text = DateTimeConverter.ToStringAdvancedTimeFormat(seconds, " ").ToUpperInvariant();
    }
}

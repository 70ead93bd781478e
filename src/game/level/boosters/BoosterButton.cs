/*
 * Shows a booster's icon with either its amount, a plus when none is left, or a running timer.
 * SetData binds the button to the wallet, whose changes redraw the amount until the button is
 * destroyed. ShowTimer swaps the amount for a countdown and blocks clicks, and the timer's end,
 * elapsed or stopped, swaps both back.
 */
using System;
using System.Globalization;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;

namespace Vesk.UI;

/// <summary>Shows a booster and how many of it the player has, or for how long it still works.</summary>
public sealed class BoosterButton : Button
{
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly SdfText _amountText = null!;
    [Authored] private readonly SceneObject _amountBlock = null!;
    [Authored] private readonly SceneObject _plusBlock = null!;
    [Authored] private readonly SdfText _timerText = null!;
    [Authored] private readonly SceneObject _timerBlock = null!;

    private Data.Resources? _wallet;

    public ResourceType ResourceType { get; private set; }

    public void SetData(BoosterViewConfig viewConfig, ResourceType type)
    {
        Background?.Sprite = viewConfig.Background;
        _icon.Sprite = viewConfig.Icon;
        (ResourceType, _wallet) = (type, Service.Data.Resources);
        _wallet.SubscribeOnChange(type, OnAmountChanged);
        ShowAmount();
    }

    /// <summary>It takes no clicks until the running timer elapses or is stopped.</summary>
    public void ShowTimer(Timer timer) => CountDown(timer).Forget();

    protected override void OnDestroyed()
    {
        _wallet?.UnsubscribeOnChange(ResourceType, OnAmountChanged);
        base.OnDestroyed();
    }

    private async GameTask CountDown(Timer timer)
    {
        // Clicks stop at once, before the wait below, so no second tap gets through in that frame.
        Collider?.Enabled = false;
        // Subscribed before the wait, so that a timer ending within that frame still gives the
        // clicks back.
        timer.Elapsed += HideTimer;
        timer.Stopped += HideTimer;

        // The use is paid for after this call, which shows the amount again.
        await GameTask.NextFrame();
        if (!timer.IsRunning || !this.IsAlive())
            return;

        _timerBlock.SetActive(true);
        _amountBlock.SetActive(false);
        _plusBlock.SetActive(false);
        // No time left counts as -1 seconds, so the first call writes the text even at 0.
        var shownSeconds = -1;
        timer.Ticked += ShowTime;
        ShowTime(timer.CurrentTime);

        void ShowTime(TimeSpan left)
        {
            // Ticks within one second leave the text alone: 59.9 and 59.2 both cut down to 59.
            if (Property.Set(ref shownSeconds, (int)left.TotalSeconds))
                _timerText.Text = timer.GetFormattedTime(@"mm\:ss");
        }
    }

    private void HideTimer()
    {
        // The timer can outlive the button and still call this.
        if (!this.IsAlive())
            return;

        _timerBlock.SetActive(false);
        Collider?.Enabled = true;
        // The countdown hid both the amount and the plus, so the wallet decides anew which one
        // returns.
        ShowAmount();
    }

    private void OnAmountChanged(ResourceType type, int before, int after) => ShowAmount();

    private void ShowAmount()
    {
        if (_wallet is null)
            return;

        var amount = _wallet.GetAmount(ResourceType);
        // At zero the old number stays in the text, unseen, since its block is hidden and the plus
        // shows instead.
        if (amount > 0)
            _amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
        _amountBlock.SetActive(amount > 0);
        _plusBlock.SetActive(amount <= 0);
    }

    /// <summary>A booster plays those that it has a use for.</summary>
    [Authored]
    public sealed class Sounds
    {
        public AssetReference? UseStartSound { get; }

        public AssetReference? LoopSound { get; }

        public AssetReference? UseCompleteSound { get; }
    }
}

/*
 * Listens to the wheel's two events and the coin balance from construction until Stop, and answers
 * each with a freshly computed state.
 */
using System;
using Vesk.Data;

namespace Vesk.UI;

/// <summary>Tells whether the player can spin the wheel: at once, and whenever that may have changed.</summary>
internal sealed class SpinWatch
{
    private const ResourceType Coin = ResourceType.WheelOfFortuneCoin;

    private readonly Action<bool> _show;

    public SpinWatch(Action<bool> show)
    {
        _show = show;
        Wheel.FreeSpinUsed += Refresh;
        Wheel.DailyRefreshed += Refresh;
        Service.Data.Resources.SubscribeOnChange(Coin, OnCoinsChanged);
        // Runs the callback before the constructor returns, so the callback can't yet use the
        // caller's reference to this watch.
        Refresh();
    }

    private static WheelOfFortune Wheel => Service.Data.WheelOfFortune;

    public void Stop()
    {
        Wheel.FreeSpinUsed -= Refresh;
        Wheel.DailyRefreshed -= Refresh;
        Service.Data.Resources.UnsubscribeOnChange(Coin, OnCoinsChanged);
    }

    /// <summary>
    /// With 0 free spins left, the answer rests on whether the coins cover SpinCost.
    /// </summary>
    private void Refresh() => _show(Wheel.FreeSpinsLeft > 0 || Service.Data.Resources.IsEnough(Coin, Wheel.SpinCost));

    private void OnCoinsChanged(ResourceType type, int before, int after) => Refresh();
}

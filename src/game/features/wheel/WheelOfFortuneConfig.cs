/*
 * Sets the wheel's daily reset, its free spins, the price of paid ones and the pool its sections
 * are drawn from.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class WheelOfFortuneConfig : Record
{
    public string ResetCron { get; } = null!;

    public int FreeSpinsPerDay { get; }

    /// <summary>
    /// A reward drawn this many times leaves the pool for the rest of that draw.
    /// </summary>
    public int SameRewardMaxAmount { get; }

    public int SectionsAmount { get; }

    public int BaseSpinCost { get; }

    /// <summary>
    /// Paid spins per price step; 0 keeps the base price. With base 10, interval 3 and amount 5,
    /// the spin after 7 paid ones costs 10 + 2 * 5 = 20.
    /// </summary>
    public int CostIncreaseInterval { get; }

    public int CostIncreaseAmount { get; }

    public IReadOnlyList<WheelOfFortuneRewardConfig> Rewards { get; } = [];
}

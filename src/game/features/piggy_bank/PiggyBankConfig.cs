/*
 * Authored, read-only settings of the piggy bank: its durations in hours, its charge percentages,
 * its store bundle and its rewards, for each of which the popup builds a cell.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class PiggyBankConfig : Record
{
    public int DurationHours { get; }

    public int CompletionCooldownHours { get; }

    public int PurchaseCooldownHours { get; }

    public float ItemChargePercent { get; }

    public float BoosterChargePercent { get; }

    /// <summary>The store bundle whose price opens the bank.</summary>
    public string BundleId { get; } = "";

    public IReadOnlyList<ResourceAdjustment> Rewards { get; } = [];
}

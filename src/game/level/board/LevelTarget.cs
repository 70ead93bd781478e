using System;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>How many of one item are still to be found.</summary>
public sealed class LevelTarget(string itemId, int amount, bool savable)
{
    public LevelTarget(TargetConfig config)
        : this(config.ItemID, config.Amount, savable: true)
    {
    }

    public LevelTarget(TargetSaveData saveData)
        : this(saveData.ItemID, saveData.InitialAmount, savable: true) => AmountLeft = saveData.AmountLeft;

    /// <summary>Raised when an item's collect starts, long before it arrives.</summary>
    public event Action<LevelTarget>? AmountChanged;

    /// <summary>False for a target that is made anew each time the level is opened.</summary>
    public bool Savable { get; } = savable;

    public int InitialAmount { get; } = amount;

    public int AmountLeft { get; private set; } = amount;

    public string ItemID { get; } = itemId;

    /// <summary>From 0 to 1.</summary>
    public float Progress => InitialAmount > 0 ? (float)AmountCollected / InitialAmount : 0;

    public bool IsCompleted => AmountLeft == 0;

    public int AmountCollected => InitialAmount - AmountLeft;

    public void OnItemFound()
    {
        if (IsCompleted)
            return;

        AmountLeft--;
        Log.Raise(AmountChanged, this);
    }
}

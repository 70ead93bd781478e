/*
 * The piggy bank's serializable state, held in plain public mutable fields.
 */
using System;

namespace Vesk.Data;

[Serializable]
public sealed class PiggyBankData
{
    public DateTime StartTime;
    public float Progress;
    public bool IsPurchased;
    public DateTime PurchaseTime;
    public bool PopupSeen;
}

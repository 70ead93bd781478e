using Source = Vesk.Analytics.Resources.Source;

namespace Vesk.Data;

/// <summary>
/// A spend that the wallet shows but its file does not, until what it paid for is saved. Settled once: a second
/// <see cref="Keep"/> or <see cref="GiveBack"/> does nothing.
/// </summary>
public sealed class ResourceHold
{
    private readonly Resources _wallet;

    internal ResourceHold(Resources wallet, ResourceType type, int amount, Source source) =>
        (_wallet, Type, Amount, Source) = (wallet, type, amount, source);

    public ResourceType Type { get; }

    public int Amount { get; }

    public Source Source { get; }

    public bool IsSettled { get; private set; }

    /// <summary>The spend is saved, in the caller's save group if there is one.</summary>
    public void Keep() => Settle(keep: true);

    /// <summary>The amount comes back, and is saved, as if it had never been spent.</summary>
    public void GiveBack() => Settle(keep: false);

    private void Settle(bool keep)
    {
        if (IsSettled)
            return;

        IsSettled = true;
        _wallet.Settle(this, keep);
    }
}

namespace Vesk.Unlocks;

/// <summary>Met from the start.</summary>
internal sealed class InitialTrigger : BaseTrigger
{
    public InitialTrigger() => IsCompleted = true;
}

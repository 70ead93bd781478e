namespace Vesk.Data;

/// <summary>What a spin won.</summary>
/// <param name="Index">The section, in the wheel's sections as they were before the spin.</param>
/// <param name="HeldAs">The reward's entry among the unclaimed ones.</param>
public readonly record struct WheelSpin(int Index, ResourceAdjustment Reward, int HeldAs);

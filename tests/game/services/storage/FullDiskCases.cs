/*
 * Gives each play its own test class by passing a name to FullDiskTests, which must be a key of
 * the table of cases there.
 */
namespace Vesk.Tests;

// Each piece of play on a full disk.

public sealed class FullDiskFindTests() : FullDiskTests("find");

public sealed class FullDiskHintTests() : FullDiskTests("hint");

// The magnet's three finds take the most steps.
public sealed class FullDiskMagnetTo40Tests() : FullDiskTests("magnet", 1, 40);

/// <summary>
/// The ranges must join without a gap, as 40 and 41 do; the last has no end and runs until a play
/// finishes without a failure.
/// </summary>
public sealed class FullDiskMagnetTo80Tests() : FullDiskTests("magnet", 41, 80);

public sealed class FullDiskMagnetTo120Tests() : FullDiskTests("magnet", 81, 120);

public sealed class FullDiskMagnetFrom121Tests() : FullDiskTests("magnet", 121);

public sealed class FullDiskPointerTests() : FullDiskTests("pointer");

public sealed class FullDiskWandTests() : FullDiskTests("wand");

public sealed class FullDiskPickupTests() : FullDiskTests("pickup");

public sealed class FullDiskWonLevelTests() : FullDiskTests("won level");

public sealed class FullDiskDailyClaimTests() : FullDiskTests("daily claim");

public sealed class FullDiskStorePurchaseTests() : FullDiskTests("store purchase");

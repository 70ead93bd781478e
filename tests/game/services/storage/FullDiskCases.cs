namespace Vesk.Tests;

// Each piece of play on a full disk.

public sealed class FullDiskFindTests() : FullDiskTests("find");

public sealed class FullDiskHintTests() : FullDiskTests("hint");

public sealed class FullDiskMagnetTests() : FullDiskTests("magnet");

public sealed class FullDiskPointerTests() : FullDiskTests("pointer");

public sealed class FullDiskWandTests() : FullDiskTests("wand");

public sealed class FullDiskPickupTests() : FullDiskTests("pickup");

public sealed class FullDiskWonLevelTests() : FullDiskTests("won level");

public sealed class FullDiskDailyClaimTests() : FullDiskTests("daily claim");

public sealed class FullDiskStorePurchaseTests() : FullDiskTests("store purchase");

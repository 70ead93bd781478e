namespace Vesk.Tests.CoreGame;

// Each paid effect, as before it and once done. The boosters and the free pickup are killed at every file step by
// the full-disk tests, whose failing disk leaves what a kill leaves.

public sealed class PaidPickupKillTests() : PaidEffectKillTests("paid pickup", "500 3 True", "380 5 False");

public sealed class CoveredKillTests() : PaidEffectKillTests("covered", "False 0 1.00", "True 1 1.00");

public sealed class TapKillTests() : PaidEffectKillTests("tap", "False 0 1.00", "True 1 1.00");

public sealed class DragKillTests() : PaidEffectKillTests("drag", "False 0 1.00", "True 1 1.00");

public sealed class MosaicKillTests() : PaidEffectKillTests("mosaic", "False 0 1.00", "True 1 1.00");

namespace Vesk.Tests.CoreGame;

// Each paid effect, as before it and once done.

public sealed class MagnetKillTests() : PaidEffectKillTests("magnet", "3 4", "2 1");

public sealed class HintKillTests() : PaidEffectKillTests("hint", "3 0", "2 1");

public sealed class PointerKillTests() : PaidEffectKillTests("pointer", "3 0", "2 1");

public sealed class WandKillTests() : PaidEffectKillTests("wand", "3", "2");

public sealed class FreePickupKillTests() : PaidEffectKillTests("free pickup", "0 True", "25 False");

public sealed class PaidPickupKillTests() : PaidEffectKillTests("paid pickup", "500 3 True", "380 5 False");

public sealed class CoveredKillTests() : PaidEffectKillTests("covered", "False 0 1.00", "True 1 1.00");

public sealed class TapKillTests() : PaidEffectKillTests("tap", "False 0 1.00", "True 1 1.00");

public sealed class DragKillTests() : PaidEffectKillTests("drag", "False 0 1.00", "True 1 1.00");

public sealed class MosaicKillTests() : PaidEffectKillTests("mosaic", "False 0 1.00", "True 1 1.00");

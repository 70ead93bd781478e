/*
 * Watches level progress for one zone, invoking when its remaining share drops to zero and
 * revoking when items are left again.
 */
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Is set while a zone that has held items holds none.</summary>
public sealed class EmptyZoneTrigger : BaseItemSpawnerTrigger
{
    private readonly int? _zoneNum;

    public EmptyZoneTrigger(IGameController gameController, ItemSpawnerTriggerConfig config)
        : base(gameController, config)
    {
        if (!TryParseZone(out var zone))
            return;
        _zoneNum = zone;
        Progress.ProgressChanged += Evaluate;
    }

    public override void Unload() => Progress.ProgressChanged -= Evaluate;

    internal override void Recall() =>
        IsTriggered = _zoneNum is not null && Progress.GetSavedPercentageLeft(_zoneNum) <= 0;

    protected override void Evaluate()
    {
        // A zone with no progress record is not taken as empty: the state stays as it was.
        if (_zoneNum is not { } zone || !Progress.ZoneCollectDatas.TryGetValue(zone, out var data))
            return;
        // While the trigger is set, further changes do not raise Invoked again.
        if (data.PercentageLeft > 0)
            Revoke();
        else if (!IsTriggered)
            Invoke();
    }
}

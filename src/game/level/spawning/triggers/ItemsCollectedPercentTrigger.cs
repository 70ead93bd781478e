/*
 * Compares the share found with a target each time level progress changes, setting or revoking the
 * trigger as it crosses. The zone number selects the record to read, null meaning the whole board.
 * Recall sets the state from saved progress without raising Invoked.
 */
using System.Collections.Generic;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Is set while a share of the items has been found, of the whole board or of one zone.</summary>
public sealed class ItemsCollectedPercentTrigger : BaseItemSpawnerTrigger
{
    private readonly int? _zoneNum;
    /// <summary>
    /// Stays infinite if either parameter fails to parse, so Recall cannot find it reached, even
    /// though a bad zone leaves _zoneNum null.
    /// </summary>
    private readonly float _targetPercent = float.PositiveInfinity;

    public ItemsCollectedPercentTrigger(IGameController gameController, ItemSpawnerTriggerConfig config)
        : base(gameController, config)
    {
        if (!TryParseOptionalZone(out _zoneNum) || !TryParseAmount("target percent", out float percent))
            return;
        // A parameter of 80 becomes 0.8, reached once PercentageLeft is down to 0.2.
        _targetPercent = percent / 100;
        Progress.ProgressChanged += Evaluate;
    }

    public override void Unload() => Progress.ProgressChanged -= Evaluate;

    internal override void Recall() => IsTriggered = IsReached(Progress.GetSavedPercentageLeft(_zoneNum));

    protected override void Evaluate()
    {
        var data = _zoneNum is { } zone
            ? Progress.ZoneCollectDatas.GetValueOrDefault(zone)
            : Progress.GlobalCollectData;
        if (data is null)
            return;
        if (!IsReached(data.PercentageLeft))
        {
            Revoke();
        }
        else if (!IsTriggered)
        {
            SpawnerLog.Info($"ItemsCollectedPercentTrigger invoked.\nPercent Left - {data.PercentageLeft}.\n"
                + $"MaxItems - {data.MaxItemsCount}.\nCurrentItemsCount - {data.CurrentItemsCount}.");
            Invoke();
        }
    }

    // With a margin, since 1 - 0.8f falls just short of 0.2f.
    private bool IsReached(float? percentageLeft) => 1 - percentageLeft >= _targetPercent - 1e-6f;
}

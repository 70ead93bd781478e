/*
 * Copies the progress service's four counts into the record and saves whenever that service
 * reports a change.
 */
namespace Vesk.Core;

public sealed class ProgressObserveSaveDataProvider : BaseLevelSaveDataProvider<ProgressObserveSaveData>
{
    private readonly LevelProgressObserveSubService _service;

    public ProgressObserveSaveDataProvider(IGameController controller)
        : base(controller, "ProgressObserve")
    {
        _service = controller.RequireSubService<LevelProgressObserveSubService>();
        _service.ProgressChanged += OnProgressChanged;
    }

    public override void Unload() => _service.ProgressChanged -= OnProgressChanged;

    private void OnProgressChanged()
    {
        // The record shares these objects and the dictionaries with the service, so counts that
        // change there change here too; only the total below is a copy.
        Record.GlobalCollectData = _service.GlobalCollectData;
        Record.ZoneCollectDatas = _service.ZoneCollectDatas;
        Record.ItemsCollectedByZone = _service.ItemsCollectedByZoneAmount;
        Record.GlobalItemsCollectedAmount = _service.GlobalItemsCollectedAmount;
        Save();
    }
}

namespace Vesk.Core;

/// <summary>A subclass listens to the level from its construction on, and saves after every change.</summary>
public abstract class BaseLevelSaveDataProvider<T>(IGameController controller, string serviceKey)
    : ILevelSaveDataProvider<T>
    where T : class, new()
{
    private readonly SaveSubService _saveService = controller.RequireSubService<SaveSubService>();

    public T? Data { get; set; }

    protected IGameController GameController { get; } = controller;

    /// <summary>The record, which is created if there is none yet.</summary>
    protected T Record => Data ??= new T();

    public void Save() => _saveService.SaveData(Data, serviceKey);

    public void LoadData() =>
        Data = _saveService.HasSavedData(serviceKey) ? _saveService.LoadData<T>(serviceKey) : null;

    public void DeleteData()
    {
        _saveService.DeleteData(serviceKey);
        Data = null;
    }

    public abstract void Unload();
}

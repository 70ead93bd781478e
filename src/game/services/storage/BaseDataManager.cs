using System;

namespace Vesk.Data;

/// <summary>Owns one saved record, which is read on first use. A subclass saves it whenever it changes it.</summary>
/// <typeparam name="TData">Its name names the file, and its fields are the file's format.</typeparam>
public abstract class BaseDataManager<TData>
    where TData : class, new()
{
    private TData? _data;

    protected BaseDataManager() => Storage.Prepare(typeof(TData));

    protected TData Data
    {
        get => _data ??= Load() ?? new TData();
        set => _data = value;
    }

    /// <summary>The game clock.</summary>
    protected static DateTime Now => Services.Require<TimeService>().Now;

    private string RelativeFilePath { get; } = EncryptionUtilities.GetMD5Hash(typeof(TData).Name);

    protected virtual TData? Load() => Storage.LoadOrSetAside<TData>(RelativeFilePath);

    protected virtual void Save() => Storage.Save(Data, RelativeFilePath, flushToDisk: true);

    /// <summary>Makes a change and saves it.</summary>
    protected void Change(Action<TData> change)
    {
        change(Data);
        Save();
    }
}

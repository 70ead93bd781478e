namespace Vesk.Core;

/// <summary>Keeps one of a level's files up to date.</summary>
public interface ILevelSaveDataProvider
{
    void Save();

    void LoadData();

    void DeleteData();

    void Unload();
}

public interface ILevelSaveDataProvider<out T> : ILevelSaveDataProvider
    where T : class
{
    /// <summary>Null until the file is read or something is recorded.</summary>
    T? Data { get; }
}

using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.Serialization;
using Quillmar.Engine;
using Vesk.Data;

namespace Vesk.Core;

/// <summary>Keeps the level in play in files, one for each provider, until it is completed.</summary>
public sealed class SaveSubService : CoreGameSubService
{
    private readonly OrderedDictionary<Type, ILevelSaveDataProvider> _saveDataProviders = [];

    /// <summary>The file of each record of this level, since some are saved every second.</summary>
    private readonly Dictionary<string, string> _keys = [];

    private string _currentLevelKey = "";
    private bool _levelCompleted;

    /// <summary>Why the files that were read are of no use.</summary>
    private string? _fault;

    public override GameTask Preload()
    {
        (_levelCompleted, _fault) = (false, null);
        _currentLevelKey = $"{Service.Data.Game.SelectedEpisodeID}_{GameController.LevelID}";
        _keys.Clear();
        RegisterProvider(new ItemsSpawnerSaveDataProvider(GameController));
        RegisterProvider(new ProgressObserveSaveDataProvider(GameController));
        RegisterProvider(new LevelTargetsSaveDataProvider(GameController));
        RegisterProvider(new InteractiveObjectsSaveDataProvider(GameController));
        RegisterProvider(new MiniGamesSaveDataProvider(GameController));
        RegisterProvider(new SpawnersSaveDataProvider(GameController));
        RegisterProvider(new CurrencyObjectsSaveDataProvider(GameController));

        var saved = new SavedLevel(GameController.LoadedLevelConfig, this);
        if ((_fault ?? saved.FindFault()) is { } fault)
        {
            Log.Error($"The level {_currentLevelKey} starts afresh. {fault}");
            DeleteAll();
        }
        else
        {
            saved.TakeBackUnrecordedFinds();
        }

        return GameTask.Completed;
    }

    /// <summary>Also reads the provider's file.</summary>
    public void RegisterProvider<T>(ILevelSaveDataProvider<T> provider)
        where T : class
    {
        _saveDataProviders[typeof(T)] = provider;
        Storage.Prepare(typeof(T));
        try
        {
            provider.LoadData();
        }
        catch (Exception exception) when (Storage.IsDamage(exception))
        {
            _fault = $"Its {typeof(T).Name} is damaged: {exception.Message}";
        }
    }

    /// <summary>Null while nothing of the kind is recorded, as at the start of a fresh level.</summary>
    public T? GetData<T>()
        where T : class => (_saveDataProviders.GetValueOrDefault(typeof(T)) as ILevelSaveDataProvider<T>)?.Data;

    /// <summary>A file that cannot be read is set aside, so that the level's fresh start can be saved in its place.</summary>
    public T? LoadData<T>(string serviceKey)
        where T : class
    {
        try
        {
            return Storage.Load<T>(GetKey(serviceKey));
        }
        catch (Exception exception) when (Storage.IsDamage(exception))
        {
            throw new SerializationException($"{exception.Message} Its file is {Storage.SetAsideUnreadable(GetKey(serviceKey))}.", exception);
        }
    }

    public void SaveData<T>(T? data, string serviceKey)
        where T : class
    {
        try
        {
            if (!_levelCompleted)
                Storage.Save(data, GetKey(serviceKey));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Thrown on, it would cut short the find that is being recorded.
            Log.Exception(exception);
        }
    }

    public void DeleteData(string serviceKey) => Storage.Delete(GetKey(serviceKey));

    public bool HasSavedData(string serviceKey) => Storage.HasData(GetKey(serviceKey));

    public override void OnLevelCompleted()
    {
        DeleteAll();
        _levelCompleted = true;
    }

    public override void Unload()
    {
        foreach (var provider in _saveDataProviders.Values)
            provider.Save();
        foreach (var provider in _saveDataProviders.Values)
            provider.Unload();
        _saveDataProviders.Clear();
    }

    private void DeleteAll()
    {
        foreach (var provider in _saveDataProviders.Values)
            provider.DeleteData();
    }

    private string GetKey(string serviceKey)
    {
        if (!_keys.TryGetValue(serviceKey, out var key))
            _keys[serviceKey] = key = EncryptionUtilities.GetMD5Hash($"{_currentLevelKey}_{serviceKey}");
        return key;
    }
}

/*
 * Holds a level's sub-services in a map and drives them through preload, start, pause, completion
 * and unload. RegisterSubServices has to run first, then Initialize, which loads the level's
 * configuration and awaits each preload in turn, and then Start. ProcessUnload lets go of the
 * level but keeps the map, so that Initialize can run again for another level, while Unload
 * empties the map as well.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.Core;

/// <summary>Leads a level's sub-services through its life, always in the order of their registration.</summary>
public abstract class BaseGameController : IGameController
{
    private readonly OrderedDictionary<Type, ICoreGameSubService> _subServicesMap = [];

    /// <summary>
    /// Set only after its preload has succeeded, so that ProcessUnload gives back no request that
    /// failed.
    /// </summary>
    private AssetReference? _levelReference;

    /// <summary>How many sub-services have begun to preload: after a failure the rest have nothing to unload.</summary>
    private int _preloadsBegun;

    public string LevelID { get; private set; } = "";

    /// <inheritdoc/>
    public LevelConfig? LevelConfig { get; private set; }

    /// <inheritdoc/>
    public LevelConfig LoadedLevelConfig => LevelConfig ?? throw new InvalidOperationException("No level is loaded.");

    public int ServicesCount => _subServicesMap.Count;

    public abstract void RegisterSubServices();

    /// <inheritdoc/>
    public T? GetSubService<T>()
        where T : ICoreGameSubService => (T?)GetSubService(typeof(T));

    /// <inheritdoc/>
    public T RequireSubService<T>()
        where T : ICoreGameSubService => GetSubService<T>()
        ?? throw new KeyNotFoundException($"[GameController] No {typeof(T).Name} is registered.");

    /// <param name="progresses">Gets one step for each sub-service.</param>
    public async GameTask Initialize(Progresses progresses, string levelId)
    {
        LevelID = levelId;
        var reference = Service.Configs.Require<LevelsConfig>().GetLevelConfigReference(levelId)
            ?? throw new KeyNotFoundException($"There is no level '{levelId}'.");
        await Service.Load.Preload(reference);
        _levelReference = reference;
        LevelConfig = Service.Load.GetLoaded<LevelConfig>(reference);

        foreach (var service in _subServicesMap.Values)
        {
            // Counted before the await, so that a sub-service whose preload throws is unloaded
            // too: if the third of five fails, the count is 3 and the first three are unloaded.
            _preloadsBegun++;
            await service.Preload();
            progresses.GetOrCreate(service.GetType().Name).Report(1);
        }

        await InitLevel();
        Service.Data.Game.OnGameControllerStarted(LevelConfig);
    }

    public void Start() => ForEach<ICoreGameSubService>(service => service.Start());

    public virtual void OnLevelCompleted() => ForEach<ICoreGameSubService>(service => service.OnLevelCompleted());

    /// <summary>
    /// Pause and Resume are not part of ICoreGameSubService, so the loop picks out the sub-services
    /// that derive from CoreGameSubService.
    /// </summary>
    public void Pause() => ForEach<CoreGameSubService>(service => service.Pause());

    public void Resume() => ForEach<CoreGameSubService>(service => service.Resume());

    public virtual void SetWidgetsStates(bool state)
    {
    }

    /// <summary>For good: the sub-services are dropped.</summary>
    public void Unload()
    {
        // Has to come before the map is cleared, since it finds the sub-services to unload there.
        ProcessUnload();
        _subServicesMap.Clear();
    }

    protected void RegisterSubService<T>(Type type, T service)
        where T : CoreGameSubService
    {
        // Set on registration, so that the sub-service can already reach the controller in its
        // Preload. A second registration under the same type throws in Add.
        service.SetController(this);
        _subServicesMap.Add(type, service);
    }

    protected ICoreGameSubService? GetSubService(Type type) => _subServicesMap.GetValueOrDefault(type);

    protected abstract GameTask InitLevel();

    protected virtual void ProcessUnload()
    {
        // The level is cleared before the sub-services unload, so LoadedLevelConfig throws if one
        // of them reads it in its Unload.
        if (_levelReference is not null)
            Service.Load.Unload(_levelReference);
        (_levelReference, LevelID, LevelConfig) = (null, "", null);

        var loaded = _subServicesMap.Values.Take(_preloadsBegun).ToArray();
        // With the count back at 0, a repeated call unloads no sub-service twice.
        _preloadsBegun = 0;
        foreach (var service in loaded)
        {
            try
            {
                service.Unload();
            }
            catch (Exception exception)
            {
                // The others still have to let go, or no later level would work.
                Log.Exception(exception);
            }
        }
    }

    private void ForEach<T>(Action<T> action)
    {
        foreach (var service in _subServicesMap.Values.OfType<T>())
            action(service);
    }
}

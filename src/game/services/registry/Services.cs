using System;
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk;

/// <summary>The game's services, each under its exact class.</summary>
public static class Services
{
    private static readonly OrderedDictionary<Type, Service> ServicesMap = [];

    public static event Action<Service>? Registered;

    /// <summary>Raised while the service can still be found.</summary>
    public static event Action<Service>? Unregistered;

    public static bool Initialized { get; private set; }

    /// <summary>Registers every configured service, then starts one after another. Later calls reinitialise.</summary>
    public static async GameTask Initialize(Progresses progresses)
    {
        if (Initialized)
        {
            await Reinitialize(progresses);
            return;
        }

        foreach (var service in ServicesConfig.GetServices())
            RegisterService(service);
        foreach (var service in ServicesMap.Values)
            await service.OnRegistered(progresses);
        Initialized = true;
    }

    /// <summary>Does not start the service: that is left to the caller.</summary>
    public static void RegisterService<T>(T service)
        where T : Service
    {
        var type = service.GetType();
        if (ServicesMap.TryAdd(type, service))
            Registered?.Invoke(service);
        else
            Log.Warning($"[Services] Attempt to Register already existing service of type {type.Name}.");
    }

    public static void UnregisterService<T>()
        where T : Service
    {
        if (!ServicesMap.TryGetValue(typeof(T), out var service))
        {
            Log.Warning($"[Services] Attempt to Unregister non-existing service of type {typeof(T).Name}.");
            return;
        }

        Unregistered?.Invoke(service);
        service.OnUnregistered();
        ServicesMap.Remove(typeof(T));
    }

    /// <summary>Null if there is none under exactly that type; callers that cannot do without it use <see cref="Require{T}"/>.</summary>
    public static T? Get<T>()
        where T : Service => (T?)ServicesMap.GetValueOrDefault(typeof(T));

    /// <summary>As <see cref="Get{T}"/>, but fails by name if there is none.</summary>
    public static T Require<T>()
        where T : Service => Get<T>()
        ?? throw new InvalidOperationException($"[Services] No {typeof(T).Name} is registered.");

    public static Service? Get(Type type) => ServicesMap.GetValueOrDefault(type);

    public static bool IsServiceRegistered<T>()
        where T : Service => ServicesMap.ContainsKey(typeof(T));

    private static async GameTask Reinitialize(Progresses progresses)
    {
        foreach (var service in ServicesMap.Values)
        {
            (service as IDisposable)?.Dispose();
            if (service is IReinitializableService reinitializable)
                await reinitializable.Reinitialize(progresses);
        }
    }
}

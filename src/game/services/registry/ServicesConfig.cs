/*
 * Supplies the authored service instances that Services registers and then starts in array order,
 * so a service must stand after those it needs running.
 */
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk;

/// <summary>The services themselves, in the order in which they start.</summary>
public sealed class ServicesConfig : SingletonRecord<ServicesConfig>
{
    [Authored] private Service[] _services = [];

    public static int Count => Instance._services.Length;

    public static int ReinitializableCount => Instance._services.Count(service => service is IReinitializableService);

    public static IReadOnlyList<Service> GetServices() => Instance._services;

    /// <summary>
    /// Matches subclasses too, unlike Services.Get, which goes by exact type.
    /// </summary>
    public static T? GetService<T>()
        where T : Service => Instance._services.OfType<T>().FirstOrDefault();
}

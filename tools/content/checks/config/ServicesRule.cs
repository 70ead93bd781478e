/*
 * Compares the services configuration with the classes found by reflection in the game's assembly.
 * CheckOrder demands a fixed sequence of services, and CheckRecords demands that each concrete
 * record type is loaded by the configs service unless it is listed as loaded otherwise. Both read
 * the services through static members of ServicesConfig, so the record's path serves only to place
 * the faults.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;
using Vesk.Config;

namespace Vesk.ContentTool;

/// <summary>Each service finds what it reads when it starts, and the game finds every record that it asks for.</summary>
internal sealed class ServicesRule : ContentRule
{
    /// <summary>
    /// The position in this array is the required position of the service. Names are matched
    /// against type names exactly, so renaming a service class means renaming it here.
    /// </summary>
    private static readonly string[] Order =
    [
        "UpdatableService", "TimeService", "VerboseModeService", "ConfigsService", "LoadService", "DataService",
        "FeatureUnlockService", "AnalyticsService", "AdsService", "ContentDeliveryService", "DependenciesPreloadService",
        "NotificationsService", "ReviewService", "TutorialService", "LocalNotificationsService",
    ];

    /// <summary>The game's records that are not read through the configs service.</summary>
    private static readonly string[] LoadedOtherwise =
        [nameof(ServicesConfig), nameof(RemoteContentUrl), nameof(LevelConfig), nameof(HidingPlaces), "MaskPositionsConfig"];

    /// <summary>
    /// Compares the whole first segment of the namespace: Vesk.Config counts, VeskTools would not.
    /// </summary>
    private static IEnumerable<Type> GameClasses => typeof(Service).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.Namespace?.Split('.')[0] == nameof(Vesk));

    public override IEnumerable<Fault> Check() =>
        All<ServicesConfig>().SelectMany(record => CheckOrder(record.Path).Concat(CheckRecords(record.Path)));

    private static IEnumerable<Fault> CheckOrder(string path)
    {
        // Intersect keeps the sequence of Order and drops names with no concrete class, so those
        // are not demanded. A configured service that Order lacks breaks the match.
        var expected = Order.Intersect(GameClasses.Select(type => type.Name)).ToArray();
        if (!ServicesConfig.GetServices().Select(service => service.GetType().Name).SequenceEqual(expected))
            yield return FaultIn(path, $"The services must be, in this order: {string.Join(", ", expected)}.", "services");
    }

    private static IEnumerable<Fault> CheckRecords(string path)
    {
        // Without a ConfigsService the list is empty, so each record type that is needed gets
        // reported. A reference counts only if both its declared type and the type stored under
        // its key are the record's type.
        var loaded = ServicesConfig.GetService<ConfigsService>()?.LoadImmediatelyReferences ?? [];
        return
            from type in GameClasses
            where type.IsSubclassOf(typeof(Record)) && !LoadedOtherwise.Contains(type.Name)
            where !loaded.Any(one => one.GetActualType() == type && ContentLibrary.TypeOf(one.RuntimeKey) == type)
            select FaultIn(path, $"No {type.Name} is among the records that are loaded immediately.", "services");
    }
}

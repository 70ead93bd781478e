using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;

namespace Vesk.Tests;

/// <summary>Starts the services in a headless game, on the shipped configuration unless parts are replaced.</summary>
/// <example>
/// <code>
/// Headless.Run(game =>
/// {
///     Boot.Replace&lt;PiggyBankConfig&gt;("itemChargePercent: 2");
///     game.StartServices();
/// });
/// </code>
/// </example>
public static class Boot
{
    /// <summary>Steps until every service has started, and throws the failure of any.</summary>
    public static void StartServices(this HeadlessGame game) => game.Await(Services.Initialize(new Progresses()));

    /// <summary>Puts a record with these fields, written as YAML, in the place of the shipped one.</summary>
    public static void Replace<T>(string fields)
        where T : Record
    {
        var folder = typeof(T) == typeof(ServicesConfig) ? "resources/Config" : "config";
        TestContent.Add($"{folder}/{typeof(T).Name}.yaml", $"type: {typeof(T).Name}\n{fields}");
    }
}

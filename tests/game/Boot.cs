using Quillmar;
using Quillmar.Engine;
using Quillmar.Testing;
using Vesk.Tutorial;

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
    // Static state lives as long as one game.
    private static bool _tutorialsChosen;

    /// <summary>Steps until every service has started, and throws the failure of any.</summary>
    public static void StartServices(this HeadlessGame game)
    {
        LeaveOutTutorials();
        game.Await(Services.Initialize(new Progresses()));
    }

    /// <summary>Puts a record with these fields, written as YAML, in the place of the shipped one.</summary>
    public static void Replace<T>(string fields)
        where T : Record
    {
        var folder = typeof(T) == typeof(ServicesConfig) ? "resources/Config" : "config";
        TestContent.Add($"{folder}/{typeof(T).Name}.yaml", $"type: {typeof(T).Name}\n{fields}");
        _tutorialsChosen |= typeof(T) == typeof(TutorialConfig);
    }

    /// <summary>
    /// The shipped tutorials open the first level on a fresh install and hold back the level page's buttons, so a
    /// game that starts its services here plays as someone who has had them, unless a test chose otherwise.
    /// </summary>
    public static void LeaveOutTutorials()
    {
        if (!_tutorialsChosen)
            Replace<TutorialConfig>("");
    }

    /// <summary>For a test of the tutorials that the game ships.</summary>
    public static void KeepShippedTutorials() => _tutorialsChosen = true;
}

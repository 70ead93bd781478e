using System.IO;
using System.Linq;
using System.Text.Json;
using PellowSdk.Core;
using PellowSdk.Local;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;

namespace PellowSdk.Tests;

/// <summary>The publisher SDK on its local providers, and what a player can do with their advertisements.</summary>
internal static partial class Sdk
{
    public static LocalMediation Mediation => (LocalMediation)OutsideServices.Mediation;

    public static string[] EventNames =>
        [.. Lines("product", "event").Select(line => line.GetProperty("name").GetString()!)];

    public static void StartCore() => new SceneObject("Pellow").AddComponent<PellowSdkCore>();

    public static JsonElement[] Lines(string service, string kind)
    {
        var file = Path.Combine(Application.DataDirectory, "analytics", $"{service}.jsonl");
        var lines = (File.Exists(file) ? File.ReadAllLines(file) : []).Select(line => JsonElement.Parse(line));
        return [.. lines.Where(line => line.GetProperty("kind").GetString() == kind)];
    }

    /// <summary>The parameters of every event of that name that was sent, with ' for ".</summary>
    public static string[] Sent(string name) =>
    [
        .. from line in Lines("product", "event")
           where line.GetProperty("name").GetString() == name
           select line.GetProperty("parameters").GetRawText().Replace('"', '\''),
    ];

    public static T Part<T>(this Component window, string name)
        where T : Component => window.GetComponentsInChildren<T>().Single(part => part.Name == name);

    /// <summary>Clicks where the object is seen.</summary>
    public static void Tap(this HeadlessGame game, Component target) =>
        game.Click(CameraManager.GetCamera(target.SceneObject)!.WorldToScreenPoint(target.Transform.Position).XY());

    /// <summary>Waits for an advertisement, sits it out and closes it.</summary>
    public static void WatchAd(this HeadlessGame game)
    {
        game.StepUntil(() => Mediation.Overlay is not null);
        game.StepSeconds(5.1f);
        game.Tap(Mediation.Overlay!.CloseButton);
    }

    /// <summary>From now on the mediation service throws when it is to show an interstitial.</summary>
    public static void BreakInterstitials() => TestContent.Add("ads/Interstitial.yaml", "layer: 12");
}

using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The windows that a level puts up by itself while it is played, such as the news that a feature's item was found:
/// a player reads them and takes them by their button, then plays on.
/// </summary>
internal static class News
{
    /// <summary>Each such window, with the field of the button that takes it.</summary>
    private static readonly Dictionary<string, string> Buttons = new()
    {
        [nameof(FeatureCollectedMessageBox)] = "_okButton",
    };

    private static Hands Hands => Hands.Current;

    public static bool IsShown => Buttons.ContainsKey(Eyes.TopWindow);

    /// <summary>Takes the news on top, if any, once it rests, and waits until it has gone. Returns whether there was one.</summary>
    public static bool Take()
    {
        var window = Eyes.TopWindow;
        if (!Buttons.TryGetValue(window, out var field))
            return false;

        Vector2? point = null;
        Hands.Until(() => Eyes.IsStill && (point = Find(window, field)) is not null, $"{window}'s button");
        Hands.Click(point!.Value);
        Hands.Until(() => Eyes.TopWindow != window && Eyes.IsStill, $"{window} to go");
        return true;
    }

    private static Vector2? Find(string window, string field) => AroundEyes.View(window) is { } view
        ? AroundEyes.Parts(view, field).Select(Eyes.FindClickPoint).FirstOrDefault(point => point is not null)
        : null;
}

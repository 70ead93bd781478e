using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// The player around the levels: the main page's arrivals, the hub's feature buttons and the windows they open. A
/// window's controls are found through the fields by which the window itself uses them, as a player finds them by
/// their look, whatever the template calls them.
/// </summary>
internal sealed partial class ScenarioPlayer
{
    /// <summary>How long the main page must rest, with no window over it and nothing blocked, to count as arrived.</summary>
    private const float QuietSeconds = 2.5f;

    /// <summary>What the wallet holds of every resource.</summary>
    public Dictionary<string, int> Wallet => Read(AroundEyes.Wallet);

    public DateTime Now => Read(() => Time.Clock.GetLocalNow().DateTime);

    public int CompletedLevels => Read(() => Service.Data.Game.TotalCompletedLevels);

    public bool IsUnlocked(FeatureType feature) => Read(() => Service.Data.FeatureUnlock.IsUnlocked(feature));

    /// <summary>Whether the game has that window at all.</summary>
    public bool Has(string window) => Read(() => AroundEyes.Has(window));

    /// <summary>
    /// Waits for the next window over the main page to come to rest, and names it; or for the main page to rest so
    /// long with nothing over it, and gives an empty name.
    /// </summary>
    public string NextWindowOverMainPage() => Read(() =>
    {
        var (top, quietSince) = ("", double.NaN);
        Hands.Until(() =>
        {
            var isMainPage = Eyes.TopWindow == nameof(MainPage);
            if (Eyes.IsStill && !isMainPage && Eyes.TopWindow != "")
            {
                top = Eyes.TopWindow;
                return true;
            }

            var isQuiet = isMainPage && Eyes.IsStill && !Blocker.IsBlocking(LayerManager.Page);
            quietSince = !isQuiet ? double.NaN : double.IsNaN(quietSince) ? Time.RealElapsed : quietSince;
            return isQuiet && Time.RealElapsed - quietSince >= QuietSeconds;
        }, "the main page to rest or a window over it");
        return top;
    });

    /// <summary>After a start, until the services have started and a window shows.</summary>
    public void WaitForStart() => WaitUntil(() => Services.Initialized && Eyes.TopWindow != "");

    /// <summary>From the victory, by its home button, to the main page.</summary>
    public void GoHomeFromVictory()
    {
        WaitFor<VictoryPopup>();
        Click("Stage/Home");
        WaitUntil(() => Eyes.TopWindow != nameof(VictoryPopup) && Eyes.IsStill);
    }

    /// <summary>From the hub, by the card of the location, into whichever of its levels is next.</summary>
    public void OpenNextLevel(string location)
    {
        WaitFor<MainPage>();
        ClickCard(location);
        WaitForBoard();
    }

    /// <summary>Finds everything of the level, past a feature's news and a location's, up to the victory.</summary>
    public void PlayOutLevel()
    {
        while (true)
        {
            var top = Read(() =>
            {
                Tutor.Until(() => Eyes.IsStill && (Eyes.IsBoardFree || Eyes.TopWindow is nameof(VictoryPopup)
                    or nameof(NewLocationPopup) or nameof(FeatureCollectedMessageBox)), "the board, the victory or news");
                return Eyes.TopWindow;
            });
            if (top == nameof(VictoryPopup))
                return;
            if (top == nameof(FeatureCollectedMessageBox))
                ClickPart(top, "_okButton");
            else if (top == nameof(NewLocationPopup))
                Click("Anywhere");
            else if (ItemsLeft > 0)
                TapAnyItem();
            else
                Wait(0.5f);
        }
    }

    /// <summary>Takes what the reward box holds by its plain claim button, whichever of the two it shows.</summary>
    public void ClaimRewardBox() => Do(_game, () => ClickWhenReachable<BoxCollider2D>(
        area => area.Transform.Path.EndsWith("/Buttons/Claim", StringComparison.Ordinal)
            || area.Transform.Path.EndsWith("/Buttons/Plain", StringComparison.Ordinal),
        "the reward box's claim"));

    /// <summary>Clicks the hub's button of the feature.</summary>
    public void ClickHubButton(string name)
    {
        WaitFor<MainPage>();
        Click($"Features/{name}");
    }

    /// <summary>
    /// Waits for the window to rest on top, and clicks the first reachable control that one of the fields holds, or
    /// that a field of one of those holds (<c>"_rewardViews/_claimButton"</c>), among those that pass the choice.
    /// </summary>
    public void ClickPart(string window, string fields, Func<Component, bool>? choice = null) => Do(_game, () =>
    {
        Hands.Until(() => Eyes.TopWindow == window && Eyes.IsStill, window);
        Vector2? point = null;
        Tutor.Until(() => (point = FindPart(window, fields, choice)) is not null, $"{window} {fields}");
        Hands.Click(point!.Value);
    });

    /// <summary>
    /// As <see cref="ClickPart"/>, for the first part of that class inside the window whose field's control can be
    /// reached, or the part itself where no field is given.
    /// </summary>
    public void ClickPartOf(string window, string part, string? field, Func<Component, bool>? choice = null) => Do(_game, () =>
    {
        Hands.Until(() => Eyes.TopWindow == window && Eyes.IsStill, window);
        Vector2? point = null;
        Tutor.Until(() => (point = FindPartOf(window, part, field, choice)) is not null, $"{window} {part} {field}");
        Hands.Click(point!.Value);
    });

    public bool CanClickPartOf(string window, string part, string field) =>
        Read(() => Eyes.IsStill && FindPartOf(window, part, field, null) is not null);

    /// <summary>Until the window of that class is on top and has come to rest.</summary>
    public void WaitForWindow(string window) => WaitFor(_game, window);

    /// <summary>The back key on the top window, which waits for it to be at rest first.</summary>
    public void PressBack(string window)
    {
        WaitUntil(() => Eyes.TopWindow == window && Eyes.IsStill);
        Press(Key.Escape);
    }

    /// <summary>Presses back on whatever window is over the main page until none is.</summary>
    public void CloseAllOverMainPage()
    {
        for (var (top, presses) = (NextWindowOverMainPage(), 0); top != ""; (top, presses) = (NextWindowOverMainPage(), presses + 1))
        {
            if (presses == 10)
                throw new InvalidOperationException($"The back key does not close {top}.");
            Press(Key.Escape);
            Wait(0.5f);
        }
    }

    private static Vector2? FindPartOf(string window, string part, string? field, Func<Component, bool>? choice) =>
        (AroundEyes.View(window)?.GetComponentsInChildren<Component>() ?? [])
            .Where(found => found.GetType().Name == part && found.SceneObject.ActiveInHierarchy && (choice?.Invoke(found) ?? true))
            .SelectMany(found => field is null ? [found] : AroundEyes.Parts(found, field))
            .Select(Eyes.FindClickPoint).FirstOrDefault(point => point is not null);

    private static Vector2? FindPart(string window, string fields, Func<Component, bool>? choice)
    {
        if (AroundEyes.View(window) is not { } view)
            return null;

        IEnumerable<object> owners = [view];
        foreach (var field in fields.Split('/'))
            owners = owners.SelectMany(owner => AroundEyes.Parts(owner, field));
        return owners.OfType<Component>().Where(part => choice?.Invoke(part) ?? true)
            .Select(Eyes.FindClickPoint).FirstOrDefault(found => found is not null);
    }
}

/*
 * Reads the running game's state through its managers and services, and turns it into what a
 * player could see or click. Each property looks afresh whenever it is read, so an answer holds
 * only for that moment. The checks for an open page or a free board rest on IsStill, and
 * ClickPoint confirms a place by a raycast.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Quillmar.UI.Flow;
using Vesk.Core;
using Vesk.UI;

namespace Vesk.Benchmarks;

/// <summary>What the benchmark needs to see of the game, as a player sees it.</summary>
internal static class Sight
{
    private const float Margin = 40;

    public static IContext? TopWindow => MessageManager.TopContext ?? PopupManager.TopContext ?? PageManager.TopContext;

    public static bool IsStill => !PageManager.IsInTransition && !PopupManager.IsInTransition
        && !MessageManager.IsInTransition && LoadingTransition.Instance is null;

    public static bool IsMainPageOpen => IsStill && PageManager.TopContext?.ViewType == typeof(MainPage);

    public static bool IsBoardFree => IsStill && TopWindow?.ViewType == typeof(CoreGamePage)
        && !Blocker.IsBlocking(LevelLayers.Location);

    public static CoreGameService Level => Services.Require<CoreGameService>();

    public static int ItemsLeft => Level.RequireSubService<LevelTargetsSubService>().ItemsLeft;

    public static IEnumerable<ItemView> Items => Level.RequireSubService<ItemFinderSubService>().UnlockedItems;

    /// <summary>Where a click reaches the thing now, if anywhere on the screen.</summary>
    public static Vector2? ClickPoint(Component thing)
    {
        if (thing.GetComponent<BoxCollider2D>() is not { IsActiveAndEnabled: true } area)
            return null;

        var point = ScreenPoint(thing, area);
        // Clamping leaves a point as it is only if it lies at least 40 from each edge: x = 30
        // becomes 40, the two differ, and the answer is null.
        if (point != Vector2.Clamp(point, new Vector2(Margin), Screen.Size - new Vector2(Margin)))
            return null;

        var hit = CameraManager.Raycast(point);
        // Any runs at once, so the hit's controls are read before the hit is released.
        var reaches = hit.Controls.Any(control => control.GetGameObject() == thing.SceneObject);
        hit.Release();
        return reaches ? point : null;
    }

    public static Vector2 ScreenPoint(Component thing) => ScreenPoint(thing, thing.RequireComponent<BoxCollider2D>());

    private static Vector2 ScreenPoint(Component thing, BoxCollider2D area) =>
        CameraManager.GetCamera(thing.SceneObject)!.WorldToScreenPoint(area.Bounds.Center).XY();
}

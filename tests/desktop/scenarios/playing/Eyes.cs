using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

/// <summary>What a player can see, on the game's own side. Nothing here changes the game.</summary>
internal static class Eyes
{
    /// <summary>Keeps clicks off the window's edge.</summary>
    private const float Margin = 12;

    private static readonly Vector2[] Aims = [new(0, 0), new(0, 0.3f), new(0.3f, 0), new(-0.3f, 0), new(0, -0.3f)];

    public static CoreGameService Level => Services.Require<CoreGameService>();

    /// <summary>The topmost window's class.</summary>
    public static string TopWindow =>
        (MessageManager.TopContext ?? PopupManager.TopContext ?? PageManager.TopContext)?.ViewType.Name ?? "";

    public static bool IsLoading => Scenes.FindComponents<LoadingTransition>() is not [];

    public static bool IsStill =>
        !PageManager.IsInTransition && !PopupManager.IsInTransition && !MessageManager.IsInTransition && !IsLoading;

    public static bool IsBoardFree => TopWindow is nameof(CoreGamePage) or nameof(CorePuzzlesPage) && IsStill
        && !Blocker.IsBlocking(LevelLayers.Location);

    public static Camera BoardCamera => CameraManager.GetCamera(LevelLayers.Location)!;

    public static IEnumerable<ItemView> Items => Level.RequireSubService<ItemFinderSubService>().UnlockedItems;

    public static LevelTargetsSubService Targets => Level.RequireSubService<LevelTargetsSubService>();

    public static IEnumerable<BaseInteractiveObject> ReadyObjects =>
        Level.RequireSubService<InteractiveObjectsSubService>().SpawnedItems.Where(thing => thing.CanInteract);

    public static IEnumerable<CurrencyObject> Pickups => Level.RequireSubService<CurrencyObjectsSpawnerSubService>()
        .SpawnedItems.Where(pickup => pickup.RequireComponent<BoxCollider2D>().Enabled);

    public static float DistanceFromView(Component thing) =>
        Vector2.Distance(thing.Transform.Position.XY(), BoardCamera.Transform.Position.XY());

    /// <summary>Of the middle of its tap area, moved by a share of that area's size.</summary>
    public static Vector2 ScreenPointOf(Component thing, Vector2 aim = default)
    {
        var area = thing.RequireComponent<BoxCollider2D>().Bounds;
        var point = area.Center + (area.Size.XY() * aim).WithZ(0);
        return CameraManager.GetCamera(thing.SceneObject)!.WorldToScreenPoint(point).XY();
    }

    /// <summary>Where a click would reach the control now, if anywhere.</summary>
    public static Vector2? FindClickPoint(Component control)
    {
        if (!InputManager.Enable || control.GetComponent<BoxCollider2D>() is not { IsActiveAndEnabled: true })
            return null;

        return Aims.Select(aim => (Vector2?)ScreenPointOf(control, aim))
            .FirstOrDefault(point => Reaches(point!.Value, control));
    }

    public static bool IsOnScreen(Vector2 point) =>
        point == Vector2.Clamp(point, new Vector2(Margin), Screen.Size - new Vector2(Margin));

    /// <summary>Whether a press there would pick up something that drags, such as a mini-game's piece.</summary>
    public static bool IsOnPiece(Vector2 point)
    {
        var hit = CameraManager.Raycast(point);
        var isPiece = hit.Controls.Any(control => control is DragElement);
        hit.Release();
        return isPiece;
    }

    /// <summary>Whether a press there takes the board itself: nothing of the interface or of a game lies over it.</summary>
    public static bool TakesBoard(Vector2 point)
    {
        if (!IsOnScreen(point))
            return false;

        var hit = CameraManager.Raycast(point);
        var isBoard = hit.Controls.Count > 0 && hit.Controls.All(control => control.GetComponent<ScrollViewNew>() is not null);
        hit.Release();
        return isBoard;
    }

    /// <summary>The objects whose controls a press there reaches, or what keeps it from any.</summary>
    public static string WhatTakes(Vector2 point)
    {
        if (!IsOnScreen(point))
            return "the window's edge";

        var hit = CameraManager.Raycast(point);
        var names = hit.Controls.Select(control => control.GetGameObject().Transform.Path).Distinct().ToList();
        hit.Release();
        return names is [] ? "nothing" : string.Join(", ", names);
    }

    private static bool Reaches(Vector2 point, Component control)
    {
        if (!IsOnScreen(point))
            return false;

        var hit = CameraManager.Raycast(point);
        var isHit = hit.Controls.Any(other => other.GetGameObject() == control.SceneObject);
        hit.Release();
        return isHit;
    }
}

using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using System.Reflection;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Core;
using Vesk.UI;

namespace Vesk.Tests.Scenarios;

/// <summary>
/// Watches, on the game's own side, whether a click could still reach anything. Input counts as blocked once nothing
/// in the window has accepted a click for <see cref="PatienceSeconds"/> of the game's time, whatever held it up: a
/// transition, a blocker, the input filter or input switched off. Time spent minimised does not count.
/// </summary>
internal sealed class Lookout
{
    /// <summary>Longer than any wait, fade or flight of the game; the wheel turns for a few seconds.</summary>
    public const float PatienceSeconds = 20;

    private const double LookEvery = 0.5;

    /// <summary>Keeps clicks off the window's edge.</summary>
    private const float Margin = 12;

    private static readonly Vector2[] Aims = [new(0, 0), new(0, 0.3f), new(0.3f, 0), new(-0.3f, 0), new(0, -0.3f)];

    private double _lastFree = Time.RealElapsed;
    private double _nextLook;
    private double _pausedAt;

    public Lookout() => Application.PauseChanged += paused =>
    {
        if (paused)
            _pausedAt = Time.RealElapsed;
        else
            _lastFree += Time.RealElapsed - _pausedAt;
    };

    /// <summary>What holds input up, once it has been held up for too long; otherwise null.</summary>
    public string? Look()
    {
        var now = Time.RealElapsed;
        if (now < _nextLook)
            return null;

        _nextLook = now + LookEvery;
        // On a level that is still being played, only the board itself will do.
        var wanted = IsPlaying ? Clickable().Where(control => control.SceneObject.Layer == LevelLayers.Location) : Clickable();
        if (wanted.Any(control => ClickPoint(control) is not null))
            _lastFree = now;
        return now - _lastFree > PatienceSeconds ? Describe() : null;
    }

    private static bool IsPlaying => Eyes.TopWindow is nameof(CoreGamePage) or nameof(CorePuzzlesPage) && !Tutor.IsPlaying
        && Eyes.Targets.ItemsLeft > 0;

    /// <summary>What is plainly wrong with the level's view, if anything: a camera lost or outside the picture.</summary>
    public static string? Oddity()
    {
        if (Eyes.TopWindow is not (nameof(CoreGamePage) or nameof(CorePuzzlesPage))
            || Scenes.FindComponents<ScrollViewNew>().FirstOrDefault() is not { } view
            || CameraManager.GetSceneCamera(LevelLayers.Location) is not { } camera)
            return null;

        var (where, zoom) = (camera.Transform.Position, camera.ZoomFactor);
        if (!float.IsFinite(where.X + where.Y + zoom))
            return $"the board's camera stands at {where} with zoom {zoom}";

        // Fingers being lifted still count in their last frame, in which the view does not move.
        return Input.Touches.Count == 0 && view.OutOfBoundsDistance > 1.01f
            ? $"the board's camera stands at {where} with zoom {zoom}, outside [{view.LeftBound}, {view.RightBound}] x [{view.BottomBound}, {view.TopBound}]"
            : null;
    }

    /// <summary>Every live control that a press or click could start on, if nothing covered it.</summary>
    public static List<Component> Clickable()
    {
        var found = new List<Component>();
        if (!InputManager.Enable)
            return found;

        var controls = new List<IControl>();
        foreach (var area in Scenes.FindComponents<BoxCollider2D>().Where(area => area.IsActiveAndEnabled))
        {
            area.SceneObject.GetComponents(controls);
            found.AddRange(controls
                .Where(control => control is IClickable or IHoldable or IPressable && control.IsEnabled() && InputManager.Admits(control))
                .Select(control => control.GetComponent()));
        }

        return found;
    }

    /// <summary>Where a click reaches the control now, through whatever covers it and past the filter, if anywhere.</summary>
    public static Vector2? ClickPoint(Component control)
    {
        if (CameraManager.GetCamera(control.SceneObject) is not { } camera)
            return null;

        // Aims within the part of its area that the window shows, which for the board is only a small part.
        var area = control.RequireComponent<BoxCollider2D>().Bounds;
        var (a, b) = (camera.WorldToScreenPoint(area.Min).XY(), camera.WorldToScreenPoint(area.Max).XY());
        var (low, high) = (Vector2.Max(Vector2.Min(a, b), new Vector2(Margin)), Vector2.Min(Vector2.Max(a, b), Screen.Size - new Vector2(Margin)));
        if (low.X > high.X || low.Y > high.Y)
            return null;

        foreach (var aim in Aims)
        {
            var point = Vector2.Lerp(low, high, new Vector2(0.5f) + aim);
            if (Hits(point, control))
                return point;
        }

        return null;
    }

    /// <summary>The path of what a click there would reach, for the trail.</summary>
    public static string NameAt(Vector2 point)
    {
        var hit = CameraManager.Raycast(point);
        var name = hit.Controls.Select(control => control.GetTransform().Path).FirstOrDefault() ?? "nothing";
        hit.Release();
        return name;
    }

    private static bool Hits(Vector2 point, Component control)
    {
        var hit = CameraManager.Raycast(point);
        var isHit = hit.Controls.Any(other => other.GetGameObject() == control.SceneObject && InputManager.Admits(other));
        hit.Release();
        return isHit;
    }

    private static IEnumerable<IControl> Filter() => (IEnumerable<IControl>)typeof(InputManager)
        .GetField("AvailableControls", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;

    private static string Describe()
    {
        var blockers = Scenes.FindComponents<Blocker>().Select(blocker => blocker.SceneObject.Layer);
        return string.Join(", ",
            $"top {Eyes.TopWindow}",
            $"pages {PageManager.IsInTransition}, popups {PopupManager.IsInTransition}, messages {MessageManager.IsInTransition} in transition",
            $"loading {Eyes.IsLoading}",
            $"blockers on layers [{string.Join(' ', blockers)}]",
            $"filter [{string.Join(", ", Filter().Select(control => control is Component { } part ? part.Transform.Path : "?"))}]",
            $"input {(InputManager.Enable ? "on" : "off")}",
            $"tutorial {Tutor.IsPlaying}",
            $"time scale {Time.Scale}",
            $"screen {Screen.Size}",
            $"controls [{string.Join("; ", Clickable().Take(12).Select(control => $"{control.Transform.Path} at {CameraManager.GetCamera(control.SceneObject)?.WorldToScreenPoint(control.RequireComponent<BoxCollider2D>().Bounds.Center)}"))}]",
            $"board camera {(CameraManager.GetSceneCamera(LevelLayers.Location) is { } board ? $"{board.Transform.Position} zoom {board.ZoomFactor}" : "none")}");
    }
}

using System;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;

namespace Quillmar.UI.Tests;

/// <summary>
/// An interface camera at the origin, and a pointer that is aimed in its world units. On the default screen it sees
/// 21.6 × 38.4 units.
/// </summary>
public sealed class UiStage(HeadlessGame game, int layer = UiStage.DefaultLayer)
{
    public const int DefaultLayer = 8;

    public HeadlessGame Game => game;

    /// <summary>Draws and hits only its own layer, whose number is also its depth.</summary>
    public SceneCamera Camera { get; } = Make($$"""
        layer: {{layer}}
        position: [0, 0, -30]
        Camera: {depth: {{layer}}, cullingMask: {{layer}}}
        SceneCamera:
        UICamera: {raycastTargets: [{raycastType: Physics2D, layerMask: all}]}
        """).RequireComponent<SceneCamera>();

    public static void Run(Action<UiStage> test) => Run(new GameOptions(), test);

    public static void Run(GameOptions options, Action<UiStage> test) =>
        Headless.Run(options, game => test(new UiStage(game)));

    /// <summary>Brings a template to life on the stage's layer.</summary>
    public SceneObject Add(string yaml) => Make($"layer: {layer}\n{yaml}");

    /// <summary>Brings a template to life on the stage's layer, and finds a component in it.</summary>
    public T Add<T>(string yaml)
        where T : class => Add(yaml).GetComponentInChildren<T>(includeInactive: true)!;

    public Vector2 ToScreen(Vector2 world) => Camera.ScreenCamera!.WorldToScreenPoint(world.WithZ(0)).XY();

    /// <summary>Presses in one frame and releases in the next.</summary>
    public void Click(float x, float y) => game.Click(ToScreen(new(x, y)));

    public void Drag(Vector2 from, Vector2 to, int frames = 10) => game.Drag(ToScreen(from), ToScreen(to), frames);

    public void TurnWheel(float x, float y, float notches) => game.TurnWheel(ToScreen(new(x, y)), notches);

    /// <summary>Presses, and steps a frame.</summary>
    public void Down(float x, float y)
    {
        InputFeed.PointerDown(ToScreen(new(x, y)));
        game.Step();
    }

    /// <summary>Moves the pointer, pressed or not, and steps a frame.</summary>
    public void Move(float x, float y)
    {
        InputFeed.PointerMove(ToScreen(new(x, y)));
        game.Step();
    }

    /// <summary>Releases where the pointer is, and steps a frame.</summary>
    public void Up()
    {
        InputFeed.PointerUp(Input.MousePosition);
        game.Step();
    }

    // A path goes on giving what was first loaded from it, so each template needs its own.
    private static SceneObject Make(string yaml) =>
        TestContent.Load<Template>(yaml, $"stage/{Guid.NewGuid():N}").Instantiate();
}

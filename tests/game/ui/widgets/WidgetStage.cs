using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Quillmar.Testing;
using Quillmar.UI;

namespace Vesk.Tests.Widgets;

/// <summary>Cameras for layers 7 to 10 in a 16:9 window, of which 9 is lazy, and an empty pool.</summary>
public sealed class WidgetStage
{
    private readonly Dictionary<int, SceneCamera> _cameras = [];

    private WidgetStage(HeadlessGame game)
    {
        Game = game;
        TestContent.Add("resources/UI/Recycler.yaml", "type: Recycler");
        TestContent.Add("resources/UI/Config.yaml", "type: Config\nlazyCameraLayers: [{layer: 9}]");
        for (var layer = 7; layer <= 10; layer++)
        {
            _cameras[layer] = Add<SceneCamera>($$"""
                position: [0, 0, -50]
                Camera: {depth: {{layer}}, cullingMask: {{layer}}, nearClip: 1}
                SceneCamera:
                UICamera: {raycastTargets: [{raycastType: Physics2D, layerMask: all}]}
                """, layer);
        }
    }

    public static Vector2 Middle => Screen.Size / 2;

    public HeadlessGame Game { get; }

    public bool IsLazyCameraOn => Camera(9).ScreenCamera!.Enabled;

    public static void Run(Action<WidgetStage> test) =>
        Headless.Run(new GameOptions { ScreenWidth = 1600, ScreenHeight = 900 }, game => test(new WidgetStage(game)));

    /// <summary>Brings a template to life, and finds a component in it.</summary>
    public static T Add<T>(string yaml, int layer = 8)
        where T : class => Load(yaml, layer).Instantiate().GetComponentInChildren<T>(includeInactive: true)!;

    public static void Pool<T>(string yaml, int layer = 8) => Recycler.Add(Load(yaml, layer).Root, typeof(T));

    /// <summary>Those that are out of the pool.</summary>
    public static List<T> Showing<T>()
        where T : class => Scenes.FindComponents<T>();

    public SceneCamera Camera(int layer) => _cameras[layer];

    public Vector2 ToScreen(float x, float y, int layer = 8) =>
        Camera(layer).ScreenCamera!.WorldToScreenPoint(new Vector3(x, y, 0)).XY();

    // A path goes on giving what was first loaded from it, so each template needs its own.
    private static Template Load(string yaml, int layer) =>
        TestContent.Load<Template>($"layer: {layer}\n{yaml}", $"stage/{Guid.NewGuid():N}");
}

/*
 * Measures one running scene three times, each stage adding to what the stage before left in
 * place, so the order of the blocks decides what each figure includes.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Benchmarks;

/// <summary>The frame loop alone: empty, with 5,000 objects that want no callback, and with 500 of them tweened.</summary>
internal static class ObjectsBenchmark
{
    private const int Frames = 2000;

    public static void Run(string dataDirectory)
    {
        GameLoop.Start(new HostSetup { DataDirectory = dataDirectory, ScreenWidth = 540, ScreenHeight = 960, Seed = 1 });
        Report.Line("empty_median_ms", FrameCost.Measure(Frames, GameLoop.Step).MedianMs);

        var objects = new List<SceneObject>();
        for (var i = 0; i < 5000; i++)
        {
            // Groups of ten: indices divisible by ten are roots, and the rest hang under the root
            // of their ten. For i = 37 the parent is 37 / 10 * 10 = 30, already in the list.
            objects.Add(new SceneObject("Idle", i % 10 == 0 ? null : objects[i / 10 * 10].Transform));
            objects[i].AddComponent<Idle>();
        }

        Report.Line("idle_median_ms", FrameCost.Measure(Frames, GameLoop.Step).MedianMs);

        // Only the 500 roots are tweened; endless loops keep them moving through warm-up and
        // measurement alike.
        for (var i = 0; i < objects.Count; i += 10)
            objects[i].Transform.TweenMoveX(10, 0.5f).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo);

        var tweened = FrameCost.Measure(Frames, GameLoop.Step);
        Report.Line("tweened_median_ms", tweened.MedianMs);
        Report.Line("bytes_per_frame", tweened.BytesPerFrame);
    }

    private sealed class Idle : Component;
}

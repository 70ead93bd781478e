/*
 * Serves twelve identical generated locations and one shared prop from memory, then times two
 * passes over them after a single engine start. The load pass runs first and asks for each path
 * once; the clone pass goes through the same paths again and also instantiates each. Measure times
 * both passes and hands the results to Report.
 */
using System;
using System.Diagnostics;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.Benchmarks;

/// <summary>Loading and cloning locations of 700 props: the first with cold code, then the median of the rest.</summary>
internal static class ContentBenchmark
{
    private const int Locations = 12;

    public static void Run(string dataDirectory)
    {
        var props = Enumerable.Range(0, 700).Select(i =>
            $"  - {{extends: Prop, position: [{i}.5, 2], scale: 0.8, rotation: 10, SpriteRenderer: {{sortingOrder: {i}}}}}");
        var location = $"layer: 7\nchildren:\n{string.Join('\n', props)}";
        var source = new MemoryContentSource().Add("Prop.yaml", "SpriteRenderer: {color: \"#fc0\"}");
        // The same text goes under twelve names, so each call of the load pass asks for a path
        // that the pass has not asked for before.
        for (var i = 0; i < Locations; i++)
            source.Add($"Location{i}.yaml", location);

        GameLoop.Start(new HostSetup
        {
            DataDirectory = dataDirectory,
            ScreenWidth = 540,
            ScreenHeight = 960,
            Seed = 1,
            Facilities = [source],
        });

        Measure("load", i => ContentLibrary.Load<Template>($"Location{i}"));
        Measure("clone", i => ContentLibrary.Load<Template>($"Location{i}").Instantiate());
    }

    private static void Measure(string name, Action<int> work)
    {
        var times = new double[Locations];
        for (var i = 0; i < Locations; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Report.Line($"{name}_first_ms", times[0]);
        Report.Line($"{name}_median_ms", times.Skip(1).Order().ElementAt(Locations / 2));
    }
}

using System;
using System.Collections.Generic;
using System.IO;
using Vesk.Benchmarks;

// The engine starts once in a process, so a run is one benchmark. Each is given an empty data folder.
var benchmarks = new Dictionary<string, Action<string>>
{
    ["content"] = ContentBenchmark.Run,
    ["game"] = GameBenchmark.Run,
    ["objects"] = ObjectsBenchmark.Run,
    ["sprites"] = SpritesBenchmark.Run,
    ["textures"] = TexturesBenchmark.Run,
};

// The game benchmark plays in a process of its own, in a folder that it keeps for the game's later starts.
if (args is [GameBenchmark.InWindow, var folder])
{
    GameInWindow.Run(folder);
    return 0;
}

if (args is not [var name] || !benchmarks.TryGetValue(name, out var run))
{
    Console.Error.WriteLine($"Name one benchmark: {string.Join(", ", benchmarks.Keys)}");
    return 2;
}

var dataDirectory = Directory.CreateTempSubdirectory("vesk-benchmark-");
try
{
    run(dataDirectory.FullName);
    return 0;
}
finally
{
    dataDirectory.Delete(recursive: true);
}

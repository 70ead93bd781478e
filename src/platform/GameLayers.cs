using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Reflection;

namespace Quillmar.Platform;

/// <summary>The code above the engine, which every host hands to it.</summary>
public static class GameLayers
{
    private static readonly string[] Names = ["Quillmar.Foundation", "Quillmar.UI", "Quillmar.UI.Flow", "PellowSdk", "Vesk.Game"];

    /// <summary>Lowest first. The tests of a lower layer are built without those above it.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } =
    [
        .. Names
            .Where(name => File.Exists(Path.Combine(AppContext.BaseDirectory, name + ".dll")))
            .Select(name => Assembly.Load(name)),
    ];
}

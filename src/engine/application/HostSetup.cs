using System;
using System.Collections.Generic;
using System.Reflection;

namespace Quillmar.Engine;

/// <summary>Everything that a host (the desktop window, a test, a tool) gives the engine.</summary>
public sealed record HostSetup
{
    public required string DataDirectory { get; init; }

    public required int ScreenWidth { get; init; }

    public required int ScreenHeight { get; init; }

    public required int Seed { get; init; }

    public string ProductName { get; init; } = "Vesk";

    public string Version { get; init; } = typeof(HostSetup).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The code beside the engine whose types content may name, lowest layer first.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Whether the <see cref="StartupHookAttribute"/> methods of <see cref="Assemblies"/> run.</summary>
    public bool RunStartupHooks { get; init; } = true;

    /// <summary>The scene to begin with; null begins with an empty world.</summary>
    public string? FirstScene { get; init; }

    /// <summary>
    /// Whether the end of each frame also waits for what the frame handed to other threads, such as its saves, so
    /// that a test stepping the game sees them done. The game itself never waits.
    /// </summary>
    public bool SettlesEachFrame { get; init; }

    /// <summary>The host's side of the interfaces that lead out of the game. The first that fits is used.</summary>
    public IReadOnlyList<object> Facilities { get; init; } = [];
}

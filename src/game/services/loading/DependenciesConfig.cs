using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>The assets that are loaded at start-up and stay, so that screens can take them without waiting.</summary>
public sealed class DependenciesConfig : Record
{
    [Authored] public DependenciesPreloadProvider[] Providers { get; } = [];
}

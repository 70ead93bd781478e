/*
 * Groups assets to preload together. Preload takes one request on each in LoadService, and nothing
 * here gives them back.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class DependenciesPreloadProvider
{
    /// <summary>Only for whoever reads the content.</summary>
    public string Id { get; } = "";

    public IReadOnlyList<AssetReference> References { get; } = [];

    public GameTask Preload() => Service.Load.Preload(References);
}

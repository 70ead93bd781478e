/*
 * Passes the level's preload, start and unload on to its highlight providers, and drops them at
 * the end so that the next level begins with an empty list.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Core;

/// <summary>Runs the highlights of a level that asks for them.</summary>
public sealed class HighlightSubService : CoreGameSubService
{
    private readonly List<IHighlightProvider> _providers = [];

    public override GameTask Preload()
    {
        // Without a meta config, or with highlights off, the list stays empty and the later steps
        // do nothing.
        if (GameController.GetLevelMetaConfig() is { IsHighlightEnabled: true })
            _providers.Add(new SpawnersHighlightProvider(GameController));
        _providers.ForEach(provider => provider.Preload());
        return GameTask.Completed;
    }

    public override void Start() => _providers.ForEach(provider => provider.Start());

    public override void Unload()
    {
        _providers.ForEach(provider => provider.Unload());
        _providers.Clear();
    }
}

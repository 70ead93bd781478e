/*
 * Maps a booster's resource type to the background and icon of its button; for a type without an
 * entry the lookup gives null, and BoosterButtonsPanel then makes no button.
 */
using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class BoosterViewsConfig : Record
{
    [Authored] private SerializedDictionary<ResourceType, BoosterViewConfig> _boosterViews = [];

    public BoosterViewConfig? GetViewConfig(ResourceType resourceType) => _boosterViews.GetValueOrDefault(resourceType);
}

[Authored]
public sealed class BoosterViewConfig
{
    public Sprite Background { get; } = null!;

    public Sprite Icon { get; } = null!;
}

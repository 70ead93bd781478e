using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.UI;

/// <summary>The icons of the resources, plain or with a white edge.</summary>
public static class ResourceSprites
{
    /// <summary>Null unless it is loaded, which after start-up they all are.</summary>
    public static Sprite? GetSprite(this ResourceType type, bool outlined) =>
        Service.Load.Get<Sprite>(Reference(type, outlined));

    public static GameTask<Sprite> LoadSprite(this ResourceType type, bool outlined) =>
        Service.Load.GetAsync<Sprite>(Reference(type, outlined));

    private static AssetReference Reference(ResourceType type, bool outlined)
    {
        var config = Service.Configs.Require<ResourcesConfig>().GetResourceConfig(type)
            ?? throw new KeyNotFoundException($"The resource {type} is not configured.");
        return outlined ? config.OutlinedSpriteReference : config.SpriteReference;
    }
}

using Quillmar.Engine;

namespace Vesk;

/// <summary>An amount of a resource, as a reward or a price. Content writes it as <c>{Gems: 5}</c>.</summary>
public sealed class ResourceAdjustment(ResourceType resource, int amount) : IShortForm
{
    [Authored] private ResourceType _resource = resource;
    [Authored] private int _amount = amount;

    public ResourceAdjustment()
        : this(ResourceType.Bucks, 0)
    {
    }

    public ResourceType Resource => _resource;

    public int Amount => _amount;

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        if (node.Entries is not [var (name, number)])
            return false;
        (_resource, _amount) = (reader.Read<ResourceType>(name), reader.Read<int>(number));
        return true;
    }
}

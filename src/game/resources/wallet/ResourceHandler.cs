namespace Vesk.Data;

/// <summary>Works on one entry of the wallet's record.</summary>
internal sealed class ResourceHandler(ResourceType type, ResourceData data)
{
    public ResourceType Type { get; } = type;

    public ResourceData Data { get; } = data;

    public void Adjust(int amount) => Data.Amount += amount;

    public bool IsEnough(int amount) => Data.Amount >= amount;
}

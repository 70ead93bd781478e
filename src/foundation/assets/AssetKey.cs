using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>An address or an asset reference. Content writes an address as it is.</summary>
public struct AssetKey : IShortForm
{
    [Authored] private string? _key;
    [Authored] private AssetReference? _assetReference;

    internal readonly object? Value => string.IsNullOrEmpty(_key) ? _assetReference : _key;

    public static implicit operator AssetKey(AssetReference? assetReference) => From(assetReference);

    public static AssetKey From(AssetReference? assetReference) => new() { _assetReference = assetReference };

    public readonly GameTask<ResourceLocation?> GetResourceLocation() =>
        Value is { } key ? ResourceLocations.GetAsync(key) : GameTask.FromResult<ResourceLocation?>(null);

    public bool TryRead(ContentNode node, ContentReader reader)
    {
        if (!node.IsScalar)
            return false;

        _key = node.Text;
        if (reader.IsChecking && _key.Length > 0 && ResourceLocator.Locate(_key) is [])
            throw node.Error($"No asset has the address '{_key}'.");
        return true;
    }

    public override readonly string ToString() => $"{Value}";
}

using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>The item on the board that opens a feature.</summary>
[Authored]
public sealed class FeatureUnlockItemConfig
{
    public FeatureType FeatureType { get; }

    public string ItemId { get; } = null!;
}

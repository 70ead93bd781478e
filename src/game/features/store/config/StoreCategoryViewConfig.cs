using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>How a category's header looks.</summary>
[Authored]
public sealed class StoreCategoryViewConfig
{
    private LocalizedString _displayName = new("");

    public string DisplayName => _displayName.Get();

    public bool HintEnabled { get; }

    /// <summary>Whether the header shows how much of <see cref="ResourceType"/> the player has.</summary>
    public bool TrackResource { get; }

    public ResourceType ResourceType { get; }
}

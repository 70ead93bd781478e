using Quillmar.AssetManagement;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class LocationViewConfig
{
    private LocalizedString _displayNameEntry = new("");

    public string DisplayName => _displayNameEntry.Get();

    /// <summary>The template that a level is played on.</summary>
    public AssetReference LocationReference { get; } = new("");

    public AssetReference PreviewSpriteReference { get; } = new("");

    public AssetReference LevelResultSpriteReference { get; } = new("");

    public AssetReference JourneyBackgroundSpriteReference { get; } = new("");

    /// <summary>The label of everything that may have to be downloaded for the location.</summary>
    public LabelReference LabelReference { get; } = new("");

    public HeaderConfig Header { get; } = new();
}

using Quillmar.Engine;
using Quillmar.UI;
using Vesk.UI;

namespace Vesk.Core;

/// <summary>What a level uses of the page that shows it.</summary>
[Authored]
public sealed class CoreViews
{
    public Transform LocationContainer { get; init; } = null!;

    public AssetReference PointerBoosterViewReference { get; init; } = new("");

    /// <summary>With <see cref="BottomViewPoint"/>, bounds what the interface leaves free of the screen.</summary>
    public Transform TopViewPoint { get; init; } = null!;

    public Transform BottomViewPoint { get; init; } = null!;

    /// <summary>Every page has one. A level that is run without a page does without it.</summary>
    public CoreLevelTargetsView LevelTargetsView { get; init; } = null!;

    public BoosterButtonsPanel? BoosterButtons { get; init; }

    public PraiseTextView? PraiseTextView { get; init; }

    public ScrollViewNew? ScrollViewNew { get; init; }

    public SceneObject Footer { get; init; } = null!;

    public AssetReference MagnetVfxReference { get; init; } = new("");

    /// <summary>Shows the location's journey background behind the level.</summary>
    public Image? LocationBackground { get; init; }

    public CollectionNotificationView? CollectionNotificationView { get; init; }

    public BaseCoreWidget[] Widgets { get; init; } = [];
}

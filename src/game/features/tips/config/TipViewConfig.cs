/*
 * Describes one tip: its place on the sheet, background, text, icon and optional arrow.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class TipViewConfig
{
    private LocalizedString _description = new("");

    public bool BackgroundEnabled { get; } = true;

    public Vector3 BackgroundScale { get; } = Vector3.One;

    public Vector2 LocalPosition { get; }

    public float TextYPosition { get; } = -5.43f;

    public AssetReference Icon { get; } = new("");

    public string Description => _description.Get();

    /// <summary>
    /// When false, no arrow is created and ArrowConfig is not read.
    /// </summary>
    public bool UseArrow { get; }

    public TipArrowViewConfig ArrowConfig { get; } = new();
}

/*
 * Fills one tip's background, text and icon from its config; placing and scaling the tip as a
 * whole is left to the caller.
 */
using Quillmar;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Config;
using Vesk.Utility;

namespace Vesk.UI;

/// <summary>One tip of a sheet of tips.</summary>
public sealed class GameTipView : Component
{
    [Authored] private readonly Image _backgroundImage = null!;
    [Authored] private readonly Image _icon = null!;
    [Authored] private readonly Transform _textContainer = null!;
    [Authored] private readonly SdfText _text = null!;

    /// <summary>The icon must already be in the <see cref="LoadService"/>.</summary>
    public void SetData(TipViewConfig config)
    {
        _backgroundImage.SceneObject.SetActive(config.BackgroundEnabled);
        _backgroundImage.ScaleLocal = config.BackgroundScale;
        _textContainer.SetLocalPositionY(config.TextYPosition);
        _text.Text = config.Description;
        // The sprite is fetched without waiting, so it has to be loaded by now;
        // GameTipsMessageBox.Preload includes the icon of each tip.
        _icon.SetNativeSprite(Services.Require<LoadService>().Get<Sprite>(config.Icon));
    }
}

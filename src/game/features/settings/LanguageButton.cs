/*
 * One entry of the language list, which reports a click by passing itself to Clicked, so that the
 * listener can read the locale from Config. Init has to come first, as Config is null until then.
 * A click does not move the checkmark; that waits for Toggle.
 */
using System;
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

public sealed class LanguageButton : ListElement, IClickable
{
    [Authored] private readonly SdfText _text = null!;
    [Authored] private readonly Image _image = null!;
    [Authored] private readonly Sprite _enabledSprite = null!;
    [Authored] private readonly Sprite _disabledSprite = null!;
    [Authored] private readonly SceneObject _checkmarkImage = null!;

    public event Action<LanguageButton>? Clicked;

    public LanguageMessageBox.ButtonConfig Config { get; private set; } = null!;

    public void Init(LanguageMessageBox.ButtonConfig config)
    {
        Config = config;
        _text.Text = config.Label;
    }

    public void Toggle(bool isEnabled)
    {
        _checkmarkImage.SetActive(isEnabled);
        _image.Sprite = isEnabled ? _enabledSprite : _disabledSprite;
    }

    public void OnClick() => Clicked?.Invoke(this);
}

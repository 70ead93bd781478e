/*
 * Shows the localized string on creation, then again at each Changed event until the component is
 * destroyed.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Keeps the <see cref="Text"/> of its object in the player's language.</summary>
public sealed class LocalizableText : Component
{
    [Authored] private readonly LocalizedString _localizedString = null!;

    private Text _text = null!;

    protected override void OnCreated()
    {
        // Show writes to this field, so it is set before the subscription.
        _text = RequireComponent<Text>();
        _localizedString.Changed += Show;
        Show(_localizedString.Get());
    }

    protected override void OnDestroyed() => _localizedString.Changed -= Show;

    private void Show(string value) => _text.Value = value;
}

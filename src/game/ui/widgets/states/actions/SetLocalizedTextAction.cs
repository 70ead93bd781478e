/*
 * Hands the authored localized string itself to the label when the delayed call of the base class
 * runs, and not a finished text.
 */
using Quillmar.Engine;
using Quillmar.UI;

namespace Vesk.UI;

/// <summary>The label goes on following the locale.</summary>
public sealed class SetLocalizedTextAction : BaseDelayAction
{
    [Authored] private readonly SdfText _text = null!;
    [Authored] private readonly LocalizedString _localizedString = null!;

    protected override void DelayedCallAction() => _text.LocalizedText = _localizedString;
}

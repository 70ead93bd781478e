/*
 * Holds the texts, heights and tips of one sheet, which GameTipsMessageBox reads each time it
 * builds.
 */
using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One page of tips.</summary>
[Authored]
public sealed class GameTipsViewConfig
{
    private LocalizedString _title = new("");
    private LocalizedString _continueButtonText = new("");
    private float _tapToContinueTextYPosition = -19.93f;

    public string Title => _title.Get();

    public float TitleYPosition { get; } = 17.1f;

    public string ContinueButtonText => _continueButtonText.Get();

    public float TapToContinueButtonYPosition => _tapToContinueTextYPosition;

    /// <summary>
    /// The order counts: a tip's index sets when it pops in.
    /// </summary>
    public List<TipViewConfig> Tips { get; } = [];
}

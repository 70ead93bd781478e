/*
 * Keys the delays in HighlightsConfig, one for each kind of highlight.
 */
namespace Vesk.Config;

public enum HighlightType
{
    ItemHighlight,
    InteractiveHighlight,
    BoosterHighlight,
}

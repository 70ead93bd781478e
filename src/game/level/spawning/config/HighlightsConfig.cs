using System.Collections.Generic;
using Quillmar;
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class HighlightsConfig : Record
{
    [Authored] private SerializedDictionary<HighlightType, int> _configs = [];

    /// <summary>In seconds; 0 for a kind that is not stored.</summary>
    public int GetHighlightDelay(HighlightType type) => _configs.GetValueOrDefault(type);
}

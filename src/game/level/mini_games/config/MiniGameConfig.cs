using System.Collections.Generic;
using Quillmar.Engine;

namespace Vesk.Config;

/// <summary>One mini-game placed in a level.</summary>
[Authored]
public sealed class MiniGameConfig
{
    public int UniqueGameID { get; }

    public string ID { get; } = null!;

    public TransformConfig TransformConfig { get; } = new();

    public int ZoneID { get; }

    public IReadOnlyList<MiniGameElementConfig> ElementConfigs { get; } = [];

    /// <summary>The item that solving it releases.</summary>
    public string ResultItemID { get; } = "";

    public bool IsInactive { get; }
}

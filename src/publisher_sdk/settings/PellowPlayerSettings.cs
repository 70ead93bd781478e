using Quillmar.Engine;

namespace PellowSdk.Core;

public sealed class PellowPlayerSettings : Record
{
    /// <summary>Overwritten at start with the id of this installation.</summary>
    [Authored] public string UserId { get; internal set; } = "";
}

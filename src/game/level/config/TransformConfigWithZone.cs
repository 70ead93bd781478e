/*
 * Adds an authored zone number to the configuration of a transform.
 */
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class TransformConfigWithZone : TransformConfig
{
    [Authored] public int ZoneID { get; internal init; }
}

/*
 * Pairs the index of an element with a transform for it.
 */
using Quillmar.Engine;

namespace Vesk.Config;

[Authored]
public sealed class MiniGameElementConfig
{
    public int ElementIndex { get; }

    public TransformConfig TransformConfig { get; } = new();
}

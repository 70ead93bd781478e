/*
 * Wraps one placed object's config, which InteractiveObjectsSubService unwraps at preload.
 */
using Quillmar.Engine;

namespace Vesk.Config;

public sealed class InteractiveObjectConfigWrapper
{
    [Authored] public BaseInteractiveObjectConfig Value { get; internal init; } = null!;
}

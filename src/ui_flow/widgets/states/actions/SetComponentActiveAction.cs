/*
 * Switches one component through Enabled and leaves its scene object's active state alone; on is
 * the default.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class SetComponentActiveAction : BaseDelayAction
{
    [Authored] private readonly Component _component = null!;
    [Authored] private readonly bool _isActive = true;

    protected override void DelayedCallAction() => _component.Enabled = _isActive;
}

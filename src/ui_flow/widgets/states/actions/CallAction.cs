/*
 * Invokes an event bound in content, at once or after the delay.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class CallAction : BaseDelayAction
{
    [Authored] private readonly BoundEvent _event = null!;

    protected override void DelayedCallAction() => _event.Invoke();
}

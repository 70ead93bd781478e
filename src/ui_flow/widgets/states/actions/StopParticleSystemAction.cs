/*
 * Stops a particle system, with content choosing whether it is cleared as well.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class StopParticleSystemAction : BaseDelayAction
{
    [Authored] private readonly ParticleSystem _particleSystem = null!;
    /// <summary>
    /// Left out of content, it is StopEmitting, the enum's zero value, so clear is passed as false.
    /// </summary>
    [Authored] private readonly StopBehavior _stopBehavior;

    private enum StopBehavior
    {
        StopEmitting,
        StopEmittingAndClear,
    }

    protected override void DelayedCallAction() =>
        _particleSystem.Stop(clear: _stopBehavior == StopBehavior.StopEmittingAndClear);
}

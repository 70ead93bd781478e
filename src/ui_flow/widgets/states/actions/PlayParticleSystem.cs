/*
 * Starts a particle system; the tween covers the call, not the life of the particles.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

public sealed class PlayParticleSystem : BaseDelayAction
{
    [Authored] private readonly ParticleSystem _particleSystem = null!;

    protected override void DelayedCallAction() => _particleSystem.Play();
}

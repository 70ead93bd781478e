using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk;

/// <summary>Lets a bound event play an effect a little later.</summary>
[Authored]
public sealed class ParticleSystemCallHandler : Component
{
    private readonly ParticleSystem _vfx = null!;
    private readonly float _delay;

    public void PlayVfx() => Tween.DelayedCall(_delay, () => _vfx.Play()).SetupLink(SceneObject);
}

/*
 * One endless sequence, built on creation and linked to the scene object, calls Splash at both of
 * its moments.
 */
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk;

/// <summary>Drops and rings, twice in a cycle, for something that splashes about in water.</summary>
[Authored]
public sealed class ElephantSplashVfx : Component
{
    private readonly ParticleSystem _dropsVfx = null!;
    private readonly ParticleSystem _circlesVfx = null!;
    private readonly float _firstDelay;
    /// <summary>
    /// Counted from the first splash: with delays of 1 and 2, the splashes come at 1 and 3 seconds.
    /// </summary>
    private readonly float _secondDelay;
    private readonly float _loop;

    protected override void OnCreated() => new Sequence().SetupLink(SceneObject)
        .AppendInterval(_firstDelay).AppendCallback(Splash)
        .AppendInterval(_secondDelay).AppendCallback(Splash)
        .AppendInterval(_loop).SetLoops(Tween.Endless);

    private void Splash()
    {
        _dropsVfx.Play();
        _circlesVfx.Play();
    }
}

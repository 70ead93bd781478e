using System;
using Quillmar.Engine;
using Vesk.Utility;

namespace Vesk;

/// <summary>Splashes in time with a pair of dolphins that leap twice in a cycle.</summary>
[Authored]
public sealed class DolphinsSplashesView : Component
{
    private readonly ParticleSystem _appearSplash = null!;
    private readonly ParticleSystem _disappearSplash = null!;
    private readonly float _appearDelay1;
    private readonly float _appearDelay2;
    private readonly float _disappearDelay1;
    private readonly float _disappearDelay2;

    /// <summary>From the first leap to the second.</summary>
    private readonly float _loopDelay1;

    /// <summary>From the last splash to the next cycle.</summary>
    private readonly float _loopDelay2;

    protected override void OnCreated()
    {
        var cycle = new Sequence().SetupLink(SceneObject);
        foreach (var leap in (ReadOnlySpan<float>)[0, _loopDelay1])
        {
            cycle.InsertCallback(leap + _appearDelay1, () => _appearSplash.Play())
                .InsertCallback(leap + _appearDelay2, () => _appearSplash.Play())
                .InsertCallback(leap + _disappearDelay1, () => _disappearSplash.Play())
                .InsertCallback(leap + _disappearDelay2, () => _disappearSplash.Play());
        }

        cycle.AppendInterval(_loopDelay2).SetLoops(Tween.Endless);
    }
}

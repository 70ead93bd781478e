using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>Every living tween, those inside sequences too, in the order they were created.</summary>
internal static class TweenRunner
{
    // Callbacks only ever add to it, so each walk goes by index and leaves out what was added on the way.
    private static readonly List<Tween> Tweens = [];

    public static bool IsPlaying => Tweens.Exists(static tween => tween.IsPlaying);

    public static void Add(Tween tween) => Tweens.Add(tween);

    public static void Step()
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            if (Tweens[i] is { IsActive: true, Parent: null } tween)
                tween.Step();
        }
    }

    /// <summary>Follows the frame's destruction, so that no tween outlives its object.</summary>
    public static void Sweep()
    {
        for (var i = 0; i < Tweens.Count; i++)
            Tweens[i].KillIfAbandoned();
        Tweens.RemoveAll(static tween => !tween.IsActive);
    }

    public static void KillAll(object target, bool complete)
    {
        for (int i = 0, count = Tweens.Count; i < count; i++)
        {
            if (!target.Equals(Tweens[i].Target))
                continue;

            if (complete)
                Tweens[i].Complete();
            else
                Tweens[i].Kill();
        }
    }
}

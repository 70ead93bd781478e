using Quillmar.Engine;

namespace Vesk.Utility;

public static class SkeletalAnimationExtensions
{
    /// <summary>Ends when the entry has played through once, or is replaced or cleared before that.</summary>
    public static GameTask PlayAsync(this TrackEntry trackEntry)
    {
        var done = new CompletionSource();
        trackEntry.Completed += _ => done.TrySetResult();
        trackEntry.Ended += _ => done.TrySetResult();
        if (trackEntry is { HasEnded: true } or { IsComplete: true, Loop: false })
            done.TrySetResult();
        return done.Task;
    }

    public static void SetAlpha(this Skeleton skeleton, float alpha) => skeleton.Alpha = alpha;
}

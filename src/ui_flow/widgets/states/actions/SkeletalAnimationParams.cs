/*
 * Describes one animation to play or queue, with its track, looping and delay.
 */
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>Content may write just the animation's name.</summary>
[Authored]
public sealed class SkeletalAnimationParams : IShortForm
{
    public string AnimationName { get; private set; } = null!;

    public int TrackIndex { get; init; }

    public bool Loop { get; init; }

    public float Delay { get; init; }

    bool IShortForm.TryRead(ContentNode node, ContentReader reader)
    {
        // A plain "walk" sets the name and leaves track 0, no loop and no delay; any other node is
        // declined with false.
        if (node.IsScalar)
            AnimationName = node.Text;
        return node.IsScalar;
    }
}

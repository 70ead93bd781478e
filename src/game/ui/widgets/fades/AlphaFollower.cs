using System.Collections.Generic;
using Quillmar.Engine;
using Quillmar.UI;
using Vesk.Utility;

namespace Vesk;

/// <summary>
/// Gives its parts the alpha of a text, so that what code fades by its text alone, such as a speech in its bubble,
/// fades as one. It follows after the frame's tweens and before anything is drawn.
/// </summary>
public sealed class AlphaFollower : Component
{
    [Authored] private readonly SdfText _source = null!;

    private float? _followed;

    [Authored]
    public List<Image> Images { get; } = [];

    [Authored]
    public List<Skeleton> Skeletons { get; } = [];

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var alpha = _source.Alpha;
        if (alpha == _followed)
            return;

        _followed = alpha;
        Images.ForEach(image => image.SetAlpha(alpha));
        Skeletons.ForEach(skeleton => skeleton.Alpha = alpha);
    }
}

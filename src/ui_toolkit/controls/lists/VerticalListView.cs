using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A column, filled from the top. The container's y grows as it scrolls on.</summary>
public class VerticalListView : LinearListView
{
    // Kept on the collider's edges whenever the size is refreshed.
    [Authored] private readonly Mask? _topMask;
    [Authored] private readonly Mask? _bottomMask;

    [Authored]
    public float TopIndent { get; set; }

    [Authored]
    public float BottomIndent { get; set; }

    public virtual float ContainerMinPosition => MinScroll;

    public virtual float ContainerMaxPosition => MaxScroll;

    public float TopItemMaxY => -ContentStart;

    public float LastItemMinY => -ContentEnd;

    public bool TopLimitReached => ContentStart - Scroll >= AreaStart;

    public bool BottomLimitReached => ContentEnd - Scroll <= AreaEnd;

    public override bool LimitReached => BottomLimitReached || TopLimitReached;

    private protected override Vector3 Forward => -Vector3.UnitY;

    private protected override float StartIndent => TopIndent;

    private protected override float EndIndent => BottomIndent;

    protected override void OnRefreshSize()
    {
        _topMask?.Transform.SetPosition(y: Box.Bounds.Max.Y);
        _bottomMask?.Transform.SetPosition(y: Box.Bounds.Min.Y);
    }
}

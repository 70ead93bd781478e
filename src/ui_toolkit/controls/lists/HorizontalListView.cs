using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A row, filled from the left. The container's x falls as it scrolls on.</summary>
public class HorizontalListView : LinearListView
{
    // Kept on the collider's edges whenever the size is refreshed.
    [Authored] private readonly Mask? _leftMask;
    [Authored] private readonly Mask? _rightMask;

    [Authored]
    public float LeftIndent { get; set; }

    [Authored]
    public float RightIndent { get; set; }

    public virtual float ContainerMinPosition => -MaxScroll;

    public virtual float ContainerMaxPosition => -MinScroll;

    public float LeftItemMinX => ContentStart;

    public float RightItemMax => ContentEnd;

    /// <summary>A first element that still stands to the right of its place does not pull the row after it.</summary>
    public bool LeftLimitReached => ContentStart + Scroll <= AreaStart;

    public bool RightLimitReached => ContentEnd - Scroll <= AreaEnd;

    public override bool LimitReached => LeftLimitReached || RightLimitReached;

    private protected override Vector3 Forward => Vector3.UnitX;

    private protected override float StartIndent => LeftIndent;

    private protected override float EndIndent => RightIndent;

    protected override void OnRefreshSize()
    {
        _leftMask?.Transform.SetPosition(x: Box.Bounds.Min.X);
        _rightMask?.Transform.SetPosition(x: Box.Bounds.Max.X);
    }
}

/*
 * Holds the settings that say how much of an image is filled, from where and in which direction,
 * and requests a rebuild when they are set. The single amounts and FillCenter do so only on a real
 * change, through Property.Set, while the vector and offset setters do so on every write.
 */
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

public partial class Image
{
    [Authored] private readonly FillMethod _fillMethod;
    [Authored] private readonly FillDirection _fillDirection;
    [Authored] private bool _fillCenter = true;
    /// <summary>
    /// Only the FillAmount setter clamps this; FillAmountVector can leave it outside 0..1.
    /// </summary>
    [Authored] private float _fillAmount = 1;
    [Authored] private float _fillAmountY = 1;
    [Authored] private float _fillOffsetX;
    [Authored] private float _fillOffsetY;

    // The origin by number, or by name in the field of the method in use.
    [Authored] private readonly int _fillOrigin;
    /// <summary>
    /// Null means that no name is given, and FillOrigin then uses the number.
    /// </summary>
    [Authored] private readonly OriginHorizontal? _originHorizontal;
    [Authored] private readonly OriginVertical? _originVertical;
    [Authored] private readonly Origin90? _origin90;
    [Authored] private readonly Origin180? _origin180;
    [Authored] private readonly Origin360? _origin360;

    /// <summary>Kept within 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        // Clamped before the comparison, so writing 1.2 over a stored 1 changes nothing and costs
        // no rebuild.
        set => SetAmount(ref _fillAmount, Maths.Clamp01(value));
    }

    /// <summary>For <see cref="FillMethod.BothAxis"/>. Kept within 0..1.</summary>
    public float FillAmountY
    {
        get => _fillAmountY;
        set => SetAmount(ref _fillAmountY, Maths.Clamp01(value));
    }

    /// <summary>Both amounts, without limits.</summary>
    public Vector2 FillAmountVector
    {
        get => new(_fillAmount, _fillAmountY);
        set
        {
            (_fillAmount, _fillAmountY) = (value.X, value.Y);
            Rebuild();
        }
    }

    /// <summary>Slides the picture within a centred fill, in fractions of the sprite.</summary>
    public Vector2 FillOffset
    {
        get => new(_fillOffsetX, _fillOffsetY);
        set
        {
            (_fillOffsetX, _fillOffsetY) = (value.X, value.Y);
            Rebuild();
        }
    }

    public float FillOffsetX
    {
        get => _fillOffsetX;
        // Goes through FillOffset, which keeps the other axis and rebuilds even if the value is
        // the same.
        set => FillOffset = new Vector2(value, _fillOffsetY);
    }

    public float FillOffsetY
    {
        get => _fillOffsetY;
        set => FillOffset = new Vector2(_fillOffsetX, value);
    }

    /// <summary>Whether a sliced or tiled image draws what lies within its border.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => RebuildIf(Property.Set(ref _fillCenter, ref value));
    }

    [Authored]
    internal bool FillClockwise { get; private set; } = true;

    internal FillMethod Method => _fillMethod;

    internal FillDirection Direction => _fillDirection;

    /// <summary>
    /// Reads only the name that belongs to the method in use: Radial90 with TopRight gives 2,
    /// whatever _fillOrigin holds. BothAxis has no named origin and takes the number. The names
    /// count by their position in the enum, so reordering its members changes the result.
    /// </summary>
    internal int FillOrigin => _fillMethod switch
    {
        FillMethod.Horizontal => (int?)_originHorizontal,
        FillMethod.Vertical => (int?)_originVertical,
        FillMethod.Radial90 => (int?)_origin90,
        FillMethod.Radial180 => (int?)_origin180,
        FillMethod.Radial360 => (int?)_origin360,
        _ => null,
    } ?? _fillOrigin;

    /// <summary>
    /// The amount is passed by reference so that Property.Set can write the field itself and report
    /// whether it changed.
    /// </summary>
    private void SetAmount(ref float amount, float value) => RebuildIf(Property.Set(ref amount, ref value));
}

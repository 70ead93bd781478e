using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>A slider whose track is its collider.</summary>
public class Slider : BaseSlider
{
    /// <summary>The number of steps that the value snaps to; 0 for none.</summary>
    [Authored] private readonly int _anchorsCount;

    /// <summary>Filled up to the value.</summary>
    [Authored]
    public Image? ProgressSprite { get; set; }

    public override Vector2 ActiveSize => Box.Size;

    public float Step => 1f / _anchorsCount;

    /// <summary>Exactly half a step rounds down.</summary>
    public float GetNearestAnchor(float value) =>
        _anchorsCount == 0 ? value : (float)Maths.CeilToInt(value * _anchorsCount - 0.5f) / _anchorsCount;

    protected override void OnCreated() => UpdateElements(Value);

    protected override float ValueOnChange(float value)
    {
        value = GetNearestAnchor(Maths.Clamp01(value));
        UpdateElements(value);
        return value;
    }

    private void UpdateElements(float value)
    {
        UpdateHandle(value);
        if (ProgressSprite is { Sprite: not null })
            ProgressSprite.FillAmount = value;
    }
}

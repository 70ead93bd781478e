using System;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>
/// Turns a press on its track or on its handle into a value from 0 to 1, which grows along its own x or y axis.
/// A list that holds it stays still meanwhile.
/// </summary>
public abstract class BaseSlider : Element, IHoldable, IChildControlDetectable, IParentControlDetectionBlocker
{
    [Authored] private float _value;

    /// <summary>Raised whenever the value is set, and so in every frame of a press.</summary>
    public event Action<float>? Changed;

    public enum Direction
    {
        Horizontal,
        Vertical,
    }

    [Authored]
    public Direction Type { get; set; }

    [Authored]
    public Handle? Handle { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            _value = ValueOnChange(value);
            Changed?.Invoke(_value);
        }
    }

    public Vector2 HandleOffset => Handle?.TouchOffset ?? Vector2.Zero;

    /// <summary>The stretch around the position that the handle's centre travels, in the slider's own units.</summary>
    public abstract Vector2 ActiveSize { get; }

    /// <summary>The index of <see cref="Type"/> in a vector.</summary>
    private protected int Axis => (int)Type;

    public virtual void OnDown(InputPoint point)
    {
        // A click within one frame is never held.
        if ((point.TouchState & TouchState.Up) != 0)
            OnHold(point);
    }

    public virtual void OnHold(InputPoint point)
    {
        var touch = Transform.InverseTransformPoint((ToWorld(point).XY() - HandleOffset).WithZ(Position.Z));
        var reach = ActiveSize[Axis] / 2;
        Value = Maths.InverseLerp(-reach, reach, touch[Axis]);
    }

    public virtual void OnRelease(InputPoint point)
    {
    }

    /// <summary>Shows a raw value, and returns what to store for it.</summary>
    protected abstract float ValueOnChange(float value);

    protected void UpdateHandle(float value) => Handle?.LocalPosition =
        Handle.LocalPosition.WithElement(Axis, (Maths.Clamp01(value) - 0.5f) * ActiveSize[Axis]);
}

using Quillmar.Engine;

namespace Quillmar.UI;

public enum GradientDirection
{
    Horizontal,
    Vertical,
}

/// <summary>A gradient that repeats along a text.</summary>
[Authored]
public sealed class GradientData
{
    public GradientData()
    {
    }

    public GradientData(GradientData other)
    {
        (Name, Gradient, Direction) = (other.Name, other.Gradient, other.Direction);
        (SmoothGradient, GradientSpread, ScrollSpeed) = (other.SmoothGradient, other.GradientSpread, other.ScrollSpeed);
        (Animated, AnimationSpeed) = (other.Animated, other.AnimationSpeed);
    }

    public string Name { get; set; } = "NewGradient";

    public Gradient Gradient { get; set; } = Gradient.White;

    public GradientDirection Direction { get; set; }

    /// <summary>Whether a vertical gradient shades each character from top to bottom.</summary>
    public bool SmoothGradient { get; set; } = true;

    /// <summary>Lengths of the gradient to an em.</summary>
    public float GradientSpread { get; set; } = 0.1f;

    /// <summary>A constant shift, in lengths of the gradient.</summary>
    public float ScrollSpeed { get; set; }

    public bool Animated { get; set; }

    /// <summary>Lengths of the gradient to a second.</summary>
    public float AnimationSpeed { get; set; } = 1;

    /// <summary>The colour now, so many ems along the direction.</summary>
    internal Color ToneAt(float ems)
    {
        var travelled = Animated ? (float)(Time.Elapsed * AnimationSpeed % 1) : 0;
        return Gradient.Evaluate(Maths.Repeat(ScrollSpeed - travelled + ems * GradientSpread, 1));
    }
}

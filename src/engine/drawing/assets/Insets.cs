namespace Quillmar.Engine;

/// <summary>A distance from each side of a rectangle.</summary>
[Authored]
public record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public readonly bool IsZero => this == default;

    public static Insets operator /(Insets a, float b) => new(a.Left / b, a.Bottom / b, a.Right / b, a.Top / b);
}

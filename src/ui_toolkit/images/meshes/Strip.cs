namespace Quillmar.UI;

/// <summary>One direction of a quad: where it starts and ends, and the texture coordinates there.</summary>
internal readonly record struct Strip(float From, float To, float UvFrom, float UvTo)
{
    public bool IsEmpty => From == To;

    public Strip Reversed => new(To, From, UvTo, UvFrom);

    /// <summary>What lies between two fractions of its length.</summary>
    public Strip Part(float start, float end) => new(
        float.Lerp(From, To, start),
        float.Lerp(From, To, end),
        float.Lerp(UvFrom, UvTo, start),
        float.Lerp(UvFrom, UvTo, end));

    /// <summary>A fraction of it, from its start or from its end.</summary>
    public Strip Cut(float amount, bool fromEnd) => fromEnd ? Part(1 - amount, 1) : Part(0, amount);
}

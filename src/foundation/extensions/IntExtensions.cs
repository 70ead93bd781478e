namespace Quillmar;

public static class IntExtensions
{
    /// <summary>The lower bound is tested first, so crossed bounds are no error.</summary>
    public static int Clamp(this int target, int min, int max) => target < min ? min : target > max ? max : target;
}

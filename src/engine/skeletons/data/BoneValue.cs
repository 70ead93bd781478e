namespace Quillmar.Engine;

/// <summary>Where each of a bone's animated numbers lies. A pose is <see cref="Count"/> of them for every bone.</summary>
internal static class BoneValue
{
    // Added to the rest pose.
    public const int X = 0;
    public const int Y = 1;
    public const int Rotation = 2;

    // Multiply the rest pose.
    public const int ScaleX = 3;
    public const int ScaleY = 4;

    // Replace the rest pose.
    public const int Red = 5;
    public const int Green = 6;
    public const int Blue = 7;
    public const int Alpha = 8;

    /// <summary>An index into the skeleton's sprite names, or -1 for none.</summary>
    public const int Sprite = 9;

    public const int Count = 10;
}

namespace Quillmar.Engine;

/// <summary>What the <see cref="SpriteMask"/>s that a camera sees do to a renderer.</summary>
public enum MaskInteraction
{
    None,
    VisibleInsideMask,

    /// <summary>The masks cut holes into it.</summary>
    VisibleOutsideMask,
}

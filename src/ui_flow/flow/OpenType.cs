namespace Quillmar.UI.Flow;

/// <summary>How the <see cref="MixedStrategy"/> replaces a window: one after the other, or both at once.</summary>
public enum OpenType
{
    None,
    Parallel,
}

namespace Quillmar;

public enum BlendType
{
    /// <summary>The new track starts at once, while the old one fades out.</summary>
    Crossfade,

    /// <summary>The new track starts when the old one has faded out.</summary>
    Fade,
}

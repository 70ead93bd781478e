namespace Quillmar.Engine;

public enum RotateMode
{
    /// <summary>To the angles, by the shortest way.</summary>
    Fast,

    /// <summary>
    /// To the angles, through every one in between. Whole turns that the object has already made do not count, so the
    /// same spin can be played again.
    /// </summary>
    FastBeyond360,

    /// <summary>
    /// By the angles, about the world's axes. Given a "from" value, it runs from that to the angles instead.
    /// </summary>
    WorldAxisAdd,

    /// <summary>As <see cref="WorldAxisAdd"/>, about the object's own axes.</summary>
    LocalAxisAdd,
}

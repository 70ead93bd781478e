namespace Quillmar.Engine;

public enum LoopType
{
    /// <summary>Each loop jumps back to the start values.</summary>
    Restart,

    /// <summary>Every second loop plays backwards. There and back are two loops.</summary>
    Yoyo,

    /// <summary>Each loop makes the same change again, from where the last one ended.</summary>
    Incremental,
}

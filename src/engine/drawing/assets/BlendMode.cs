namespace Quillmar.Engine;

/// <summary>How a colour meets what is already drawn. Both modes go into the same draw call.</summary>
public enum BlendMode
{
    Normal,
    Additive,
}

namespace Quillmar.Engine;

/// <summary>The cuts of the game's one typeface.</summary>
public enum FontWeight
{
    Regular,
    Bold,
    ExtraBold,
}

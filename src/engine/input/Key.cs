namespace Quillmar.Engine;

/// <summary>The keys that the game reacts to. Letters and digits arrive as <see cref="Input.Text"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    F1,
}

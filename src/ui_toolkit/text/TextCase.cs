/*
 * Picks a text's letter case; a change through Text.Case rebuilds the whole text.
 */
namespace Quillmar.UI;

public enum TextCase
{
    Normal,
    Lower,
    Upper,
}

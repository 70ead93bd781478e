using System;
using System.Text;

namespace Quillmar.UI;

/// <summary>
/// The tags that the texts on screen read, those of a rich text and those of a label, for places that show the words
/// alone.
/// </summary>
public static class Markup
{
    /// <summary>
    /// The text without the tags that a rich text or a label would take out of it; a line break becomes a space, and
    /// anything else in angle brackets stays as it is, as a rich text would show it.
    /// </summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
            return text;

        var plain = new StringBuilder(text.Length);
        var rest = text.AsSpan();
        while (rest.IndexOf('<') is >= 0 and var start)
        {
            plain.Append(rest[..start]);
            rest = rest[start..];
            var close = rest.IndexOf('>');
            if (close > 0 && IsTag(rest[1..close]))
            {
                if (rest[1..close] is "br")
                    plain.Append(' ');
                rest = rest[(close + 1)..];
            }
            else
            {
                plain.Append('<');
                rest = rest[1..];
            }
        }

        return plain.Append(rest).ToString();
    }

    private static bool IsTag(ReadOnlySpan<char> inside) => inside.IndexOf('=') is >= 0 and var equals
        ? inside[..equals] is "c" or "size" or "s" or "preset" or "p" or "quad" or "q" or "color" or "sprite name"
        : inside is "br" or "b" or "i" or "/b" or "/i" or "/c" or "/size" or "/s" or "/preset" or "/p" or "/color";
}

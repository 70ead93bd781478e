/*
 * Turns a label's text into the cells that Typesetter breaks into lines and places. Parse consumes
 * the text from the front: a recognised tag changes the colour stack or asks for a sprite cell,
 * and anything else is decoded rune by rune into a cell or dropped. The stack is static, so calls
 * must not overlap.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Quillmar.Engine;

/// <summary>Reads a label's text into cells. Whatever is not one of its tags is shown as typed.</summary>
internal static class TextMarkup
{
    /// <summary>In ems; the width follows from the picture's shape.</summary>
    public const float SpriteHeight = 1.2f;

    /// <summary>
    /// The top colour applies; while the stack is empty, cells get a null colour and are drawn in
    /// the label's own.
    /// </summary>
    private static readonly Stack<Color> Colors = new();

    public static void Parse(ReadOnlySpan<char> text, Face face, InlineSprites? sprites, List<TextCell> cells)
    {
        cells.Clear();
        Colors.Clear();
        while (!text.IsEmpty)
        {
            // An unrecognised tag is not skipped whole: only its '<' is taken as a character, and
            // reading goes on behind it.
            if (text[0] == '<' && text.IndexOf('>') is > 0 and var end && ApplyTag(text[1..end], sprites, cells))
            {
                text = text[(end + 1)..];
                continue;
            }

            // A lone surrogate decodes to U+FFFD with a length of 1, so the loop still advances.
            Rune.DecodeFromUtf16(text, out var rune, out var length);
            text = text[length..];
            if (rune.Value == '\n')
                cells.Add(new TextCell('\n', null, null, null, 0));
            else if (rune.Value == '\t' || IsPrintable(rune))
                AddCharacter(rune, face, cells);
        }
    }

    private static bool IsPrintable(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);

    private static void AddCharacter(Rune rune, Face face, List<TextCell> cells)
    {
        var codePoint = rune.Value == '\t' ? ' ' : rune.Value;
        var glyph = face.GetGlyph(codePoint);
        // Directly after a sprite or line break there is no glyph to kern against, so the kerning
        // is 0.
        cells.Add(new TextCell(codePoint, glyph, null, Colors.TryPeek(out var color) ? color : null, glyph.Advance)
        {
            Kerning = cells is [.., { Glyph: { } before }] ? face.GetKerning(before, glyph) : 0,
        });
    }

    private static bool ApplyTag(ReadOnlySpan<char> tag, InlineSprites? sprites, List<TextCell> cells)
    {
        if (tag is "/color")
            Colors.TryPop(out _);
        else if (HasArgument(tag, "color=", out var hex) && Color.TryParse(hex, out var color))
            Colors.Push(color);
        else if (HasArgument(tag, "sprite name=", out var name))
            AddSprite(name, sprites, cells);
        else
            return false;
        return true;
    }

    private static bool HasArgument(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> argument)
    {
        var matches = tag.StartsWith(prefix);
        argument = matches ? tag[prefix.Length..].Trim('"') : default;
        return matches;
    }

    private static void AddSprite(ReadOnlySpan<char> name, InlineSprites? sprites, List<TextCell> cells)
    {
        // A picture twice as wide as high advances 2.4 ems. An unknown name adds no cell, but its
        // tag is still consumed.
        if (sprites?.Find(name) is { } sprite)
            cells.Add(new TextCell(0, null, sprite, null, SpriteHeight * sprite.Size.X / sprite.Size.Y));
        else
            Log.Error($"A label has no inline sprite '{name}'.");
    }
}

using System;
using System.Collections.Frozen;
using System.Globalization;
using System.Text;

namespace Quillmar.UI;

/// <summary>Finds where an emoji starts in a string, and how far it reaches.</summary>
public static class EmojiHelper
{
    public const int Zwj = 0x200D;
    public const int Vs16 = 0xFE0F;
    public const int KeyCap = 0x20E3;

    public static FrozenSet<int> SkinTones { get; } = [0x1F3FB, 0x1F3FC, 0x1F3FD, 0x1F3FE, 0x1F3FF];

    /// <summary>Whether it is one of the letters that flags are spelt with.</summary>
    public static bool IsFlag(int codePoint) => codePoint is >= 0x1F1E6 and <= 0x1F1FF;

    public static bool IsEmoji(string text, int index) => RuneAt(text, index).Value switch
    {
        (>= '0' and <= '9') or '*' or '#' => index + 1 < text.Length && text[index + 1] == Vs16,
        (>= 0x2190 and <= 0x21AA) or (>= 0x2310 and <= 0x2CBF) or (>= 0x3297 and <= 0x3299) => true,
        (>= 0xFE00 and <= 0xFE0F) or (>= 0x1D000 and <= 0x1F77F) or (>= 0x1F900 and <= 0x1F9FF) => true,
        _ => false,
    };

    /// <summary>The emoji at an index, with its skin tone, its flag letters and all that joiners tie to it.</summary>
    public static string GetFirstEmoji(string text, int index)
    {
        var (end, needsJoiner, isAfterFlag) = (index, false, false);
        while (end < text.Length)
        {
            var first = RuneAt(text, end).Value;
            var isJoiner = first is Zwj or KeyCap;
            if (!isJoiner && (needsJoiner || (isAfterFlag && !IsFlag(first))))
                break;

            end = EndOfElement(text, end);
            var next = RuneAt(text, end).Value;
            (needsJoiner, isAfterFlag) = (SkinTones.Contains(next) || next == Vs16, IsFlag(next));
            if (needsJoiner || isAfterFlag || next == Zwj)
                end = EndOfElement(text, end);
            else if (!isJoiner)
                break;
        }

        return text[index..end];
    }

    /// <summary>Half a surrogate pair, like the end of the text, reads as the replacement sign.</summary>
    private static Rune RuneAt(string text, int index)
    {
        Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out _);
        return rune;
    }

    /// <summary>An element is one character and the combining marks after it.</summary>
    private static int EndOfElement(string text, int index)
    {
        do
            index += RuneAt(text, index).Utf16SequenceLength;
        while (Rune.GetUnicodeCategory(RuneAt(text, index))
            is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);
        return index;
    }
}

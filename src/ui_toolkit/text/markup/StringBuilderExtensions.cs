using System;
using System.Globalization;
using System.Text;

namespace Quillmar.UI;

public static class StringBuilderExtensions
{
    /// <summary>The first exact match at or after an index, or -1.</summary>
    public static int IndexOf(this StringBuilder target, string? value, int startIndex)
    {
        ArgumentNullException.ThrowIfNull(target);
        return startIndex < target.Length
            ? target.ToString().IndexOf(value ?? "", startIndex, StringComparison.Ordinal)
            : -1;
    }

    public static string Substring(this StringBuilder input, int index, int length) =>
        index < 0 || index + length > input.Length ? throw new ArgumentOutOfRangeException(nameof(input))
        : length > 0 ? input.ToString(index, length)
        : "";

    public static void ToCase(this StringBuilder target, TextCase textCase)
    {
        for (var i = 0; i < target.Length; i++)
            target.ToCase(i, textCase);
    }

    public static void ToCase(this StringBuilder target, int index, TextCase textCase) =>
        target[index] = target[index].ToCase(textCase);

    internal static char ToCase(this char character, TextCase textCase) => textCase switch
    {
        TextCase.Normal => character,
        TextCase.Lower => char.ToLower(character, CultureInfo.CurrentCulture),
        TextCase.Upper => char.ToUpper(character, CultureInfo.CurrentCulture),
        _ => throw new ArgumentOutOfRangeException(nameof(textCase), textCase, null),
    };
}

using System;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>The colours that a colour tag knows without any configuration.</summary>
internal static class MarkupColors
{
    private const int MostDigits = 8;

    /// <summary>Null unless it is 3, 4, 6 or 8 hexadecimal digits, without a number sign.</summary>
    public static Color? HexToColor(ReadOnlySpan<char> hex)
    {
        Span<char> code = stackalloc char[1 + MostDigits];
        code[0] = '#';
        return hex.TryCopyTo(code[1..]) && Color.TryParse(code[..(1 + hex.Length)], out var color) ? color : null;
    }

    public static Color? Named(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.White,
        "black" or "clear" => Color.Black,
        "red" => new Color(1, 0, 0),
        "green" => new Color(0, 1, 0),
        "blue" => new Color(0, 0, 1),
        "yellow" => new Color(1, 0.92156863f, 0.015686275f),
        "cyan" => new Color(0, 1, 1),
        "magenta" => new Color(1, 0, 1),
        "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
        _ => null,
    };
}

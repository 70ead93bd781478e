using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>Colours to replace in a drawing, and what with. Both are six hexadecimal digits in capitals.</summary>
internal sealed partial class Palette(Dictionary<string, string> swaps)
{
    private Dictionary<string, string> Swaps => swaps;

    /// <summary>A colour in SVG text, but not a reference to an id that happens to look like one.</summary>
    [GeneratedRegex("""(?<!url\(['"]?|href=['"]|&)#([0-9a-fA-F]{6}|[0-9a-fA-F]{3})(?![\w-])""")]
    private static partial Regex ColorInSvg { get; }

    public static Palette Read(ContentNode node)
    {
        var swaps = new Dictionary<string, string>();
        foreach (var (from, to) in node.Entries)
            swaps[ReadColor(from)] = ReadColor(to);
        return new Palette(swaps);
    }

    /// <summary>Where they differ, the later holds.</summary>
    public static Palette Combine(IEnumerable<Palette> palettes) => new(palettes
        .SelectMany(palette => palette.Swaps)
        .GroupBy(swap => swap.Key)
        .ToDictionary(same => same.Key, same => same.Last().Value));

    /// <summary>All at once, so that two colours can change places.</summary>
    public string Apply(string svg) =>
        ColorInSvg.Replace(svg, match =>
            swaps.TryGetValue(Normalize(match.Groups[1].Value), out var color) ? $"#{color}" : match.Value);

    private static string ReadColor(ContentNode node) =>
        node.IsScalar && node.Text.TrimStart('#') is { Length: 3 or 6 } digits && digits.All(char.IsAsciiHexDigit)
            ? Normalize(digits)
            : throw node.Error("Expected a colour such as F2594B or \"#F2594B\".");

    private static string Normalize(string digits) =>
        (digits is [var r, var g, var b] ? $"{r}{r}{g}{g}{b}{b}" : digits).ToUpperInvariant();
}

using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Vesk.ContentTool;

/// <summary>The keys that the game's code spells out, each with the place it is spelt.</summary>
internal static partial class CodeTexts
{
    /// <param name="groups">The first parts of the English keys: a string that starts with one of them is a key.</param>
    /// <returns>Whole keys, and the starts of keys that code completes as it runs (as in <c>$"Tasks/GameMode/{mode}"</c>).</returns>
    public static (List<Use> Keys, List<Use> Starts) Read(string codeFolder, IReadOnlySet<string> groups)
    {
        List<Use> keys = [], starts = [];
        if (!Directory.Exists(codeFolder))
            return (keys, starts);

        var files = Directory.EnumerateFiles(codeFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Split(Path.DirectorySeparatorChar).Intersect(BuildFolders).Any())
            .Order(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var lines = File.ReadAllLines(file);
            for (var i = 0; i < lines.Length; i++)
            {
                foreach (Match match in Literal().Matches(lines[i]))
                {
                    var (text, isInterpolated) = (match.Groups["text"].Value, match.Groups["interpolated"].Success);
                    if (!groups.Contains(text.Split('/')[0]))
                        continue;

                    var use = new Use(file, i + 1, isInterpolated ? text + "/" : text);
                    (isInterpolated ? starts : keys).Add(use);
                }
            }
        }

        return (keys, starts);
    }

    private static readonly string[] BuildFolders = ["bin", "obj"];

    /// <summary>
    /// A string written as a key, with a slash between names: <c>"Common/Claim"</c>, or the start of one that code
    /// completes, <c>$"Tasks/GameMode/{</c>.
    /// </summary>
    [GeneratedRegex("""(?<![@\w])(?<interpolated>\$)?"(?<text>[A-Z]\w*(?:/\w+)+)(?(interpolated)/\{|")""")]
    private static partial Regex Literal();

    /// <summary>A key in a line of code.</summary>
    public sealed record Use(string File, int Line, string Key);
}

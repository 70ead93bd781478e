/*
 * Reads one node of a score as a checked value, or throws an error made by that node. Whole, Range
 * and the public Number all go through the private Number, so they share its limits, culture and
 * message.
 */
using System;
using System.Globalization;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool.Sound;

/// <summary>Reads the values of a score, and reports what is wrong with one at its line.</summary>
internal static class ScoreValues
{
    public static ContentNode Required(this ContentNode node, string key) =>
        node[key] ?? throw node.Error($"'{key}' is missing.");

    public static void AllowOnly(this ContentNode node, string[] keys)
    {
        if (node.Entries.Select(entry => entry.Key).FirstOrDefault(key => !keys.Contains(key.Text)) is { } stray)
            throw stray.Error($"'{stray.Text}' has no meaning here. Expected {string.Join(", ", keys)}.");
    }

    public static float Number(this ContentNode node, float min, float max) => node.Number(node.Text, min, max);

    /// <summary>
    /// The value is tested and not its spelling: 2.0 passes as 2, and 2.5 is refused.
    /// </summary>
    public static int Whole(this ContentNode node, int min, int max) => float.IsInteger(node.Number(min, max))
        ? (int)node.Number(min, max)
        : throw node.Error("Expected a whole number.");

    /// <summary>Reads "low..high", or one number as both.</summary>
    public static (float Low, float High) Range(this ContentNode node, float min, float max)
    {
        // "100..400" splits into two ends; a lone "100" stays one, which ends[0] and ends[^1] both
        // pick.
        var ends = node.Text.Split("..", 2);
        var low = node.Number(ends[0], min, max);
        // The low end serves as the minimum, so "400..100" is refused.
        return (low, node.Number(ends[^1], low, max));
    }

    /// <summary>Reads notation with a parser that throws <see cref="FormatException"/>.</summary>
    public static T Notation<T>(this ContentNode node, Func<string, T> parse)
    {
        try
        {
            return parse(node.Text);
        }
        catch (FormatException fault)
        {
            // Only a FormatException is tied to the node; other exceptions pass through.
            throw node.Error(fault.Message);
        }
    }

    /// <summary>
    /// Both limits are themselves allowed. NaN is refused, as it compares false with either.
    /// </summary>
    private static float Number(this ContentNode node, string text, float min, float max) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw node.Error(FormattableString.Invariant($"Expected a number from {min} to {max}, not '{text}'."));
}

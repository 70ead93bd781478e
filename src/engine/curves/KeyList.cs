using System;
using System.Globalization;

namespace Quillmar.Engine;

/// <summary>The notation that curves and gradients share: an optional mode, then keys of words between commas.</summary>
internal static class KeyList
{
    public static (string? Mode, string[][] Keys) Split(string text)
    {
        var keys = Array.ConvertAll(
            text.Split(','), key => key.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        return keys[0] is [var mode, _, ..] && char.IsLetter(mode[0]) ? (mode, [keys[0][1..], .. keys[1..]]) : (null, keys);
    }

    /// <summary>NaN for a word that is not a number.</summary>
    public static float Number(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : float.NaN;

    /// <summary>False also without any time, or with one that is not finite.</summary>
    /// <remarks>
    /// In plain loops, here and where its callers gather the times: every curve that a component starts with is
    /// checked as the component is made, and queries over these values had their code compiled as the game started.
    /// </remarks>
    public static bool IsInOrder(ReadOnlySpan<float> times)
    {
        for (var i = 0; i < times.Length; i++)
        {
            if (!float.IsFinite(times[i]) || (i > 0 && times[i] < times[i - 1]))
                return false;
        }

        return !times.IsEmpty;
    }
}

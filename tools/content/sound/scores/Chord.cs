using System;
using System.Collections.Generic;
using System.Linq;

namespace Vesk.ContentTool.Sound;

/// <summary>A chord symbol such as Am7 or G/B. Its notes are semitones above C.</summary>
internal sealed record Chord(int Root, int Bass, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
        ["m7b5"] = [0, 3, 6, 10],
    };

    public static Chord Parse(string symbol)
    {
        var parts = symbol.Split('/', 2);
        string kind = parts[0], afterBass = parts[^1];
        return Pitch.TakeName(ref kind) is { } root && Kinds.TryGetValue(kind, out var intervals)
            && Pitch.TakeName(ref afterBass) is { } bass && (parts.Length == 1 || afterBass == "")
            ? new Chord(root, bass, intervals)
            : throw new FormatException($"'{symbol}' is not a chord. The kinds are{string.Join(' ', Kinds.Keys)}.");
    }

    /// <summary>Whether a sign of a pattern stands for notes of the chord.</summary>
    public static bool IsDegree(string sign) => sign is [(>= '1' and <= '9') or 'c' or 'r' or 'f' or 'o'];

    /// <summary>The pitches that such a sign means, from <paramref name="lowest"/> up.</summary>
    public IEnumerable<int> Pitches(char degree, int lowest)
    {
        // Keeping every chord close above one note makes each part move by the smallest steps.
        var stack = Intervals.Select(interval => Pitch.From(lowest, Root + interval)).Order().ToArray();
        return degree switch
        {
            'c' => stack,
            'r' => [Pitch.From(lowest, Bass)],
            'o' => [Pitch.From(lowest, Bass) + 12],
            'f' => [Pitch.From(lowest, Root + Intervals[2])],
            _ => [stack[(degree - '1') % stack.Length] + (degree - '1') / stack.Length * 12],
        };
    }
}

using System;

namespace Vesk.ContentTool.Sound;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
internal static class Pitch
{
    public static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>Reads a letter with its sharp or flat off the front of a text, as semitones above C.</summary>
    public static int? TakeName(ref string text)
    {
        if (text is not [>= 'A' and <= 'G', ..])
            return null;

        var natural = "C.D.EF.G.A.B".IndexOf(text[0]);
        var accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        text = text[(accidental == 0 ? 1 : 2)..];
        return natural + accidental;
    }

    public static int Parse(string note)
    {
        var rest = note;
        return TakeName(ref rest) is { } name && rest is [>= '1' and <= '8']
            ? name + 12 * (rest[0] - '0' + 1)
            : throw new FormatException($"'{note}' is not a note such as C4, F#5 or Bb3.");
    }

    /// <summary>The lowest pitch of that name that is not below <paramref name="lowest"/>.</summary>
    public static int From(int lowest, int name) => lowest + ((name - lowest) % 12 + 12) % 12;
}

using System;
using System.Collections.Generic;
using System.Linq;

namespace Vesk.ContentTool.Sound;

/// <summary>An instrument and the notes written for it.</summary>
internal sealed class Part(Instrument instrument) : IVoiceSource
{
    private const float Accent = 1.35f;
    private const float Soft = 0.6f;

    public List<Note> Notes { get; } = [];

    /// <summary>Where its chords and patterns start, and the pitch of a plain hit.</summary>
    public int Register { get; init; }

    public int Transpose { get; init; }

    public float Pan { get; init; }

    /// <summary>How far each note may stray from <see cref="Pan"/>.</summary>
    public float Spread { get; init; }

    /// <summary>Seconds between the notes of a chord.</summary>
    public float Strum { get; init; }

    /// <summary>In seconds, when its last note has died.</summary>
    public double End => Notes.Max(note => note.Start + instrument.Length(note));

    /// <summary>Whether a sign takes its pitches from the chord.</summary>
    public static bool FollowsChord(string sign) => Tones(sign).Any(Chord.IsDegree);

    /// <summary>The notes that a sign stands for: several if it is a chord.</summary>
    public IEnumerable<Note> Spell(string sign, double start, double end, Chord? chord = null)
    {
        var force = sign[^1] switch { '!' => Accent, '?' => Soft, _ => 1 };
        return Tones(sign).SelectMany(tone => Paths(tone, chord)).Select((path, index) => new Note(
            start + index * Strum, (float)(end - start), [.. path.Select(pitch => (float)pitch + Transpose)], force));
    }

    public void Render(Stereo stem, Noise noise)
    {
        foreach (var note in Notes)
            stem.Place(instrument.Play(note, noise), Signal.Frames(note.Start), note.Force, Pan + note.Pan);
    }

    private static string[] Tones(string sign) => sign.TrimEnd('!', '?').Split('+');

    private IEnumerable<int[]> Paths(string tone, Chord? chord)
    {
        if (tone == "x")
            return [[Register]];
        if (Chord.IsDegree(tone))
        {
            return chord?.Pitches(tone[0], Register).Select(pitch => new[] { pitch })
                ?? throw new FormatException($"'{tone}' needs a chord, and there is none here.");
        }

        int[] path = [.. tone.Split('>').Select(Pitch.Parse)];
        return path.Length == 1 || instrument.Glides
            ? [path]
            : throw new FormatException($"'{tone}' glides, which a struck instrument cannot.");
    }
}

/*
 * Maps names to ready-made instruments, built once when the class is first used and then shared,
 * even by bakes on several threads, so neither an entry nor its arrays may be changed afterwards.
 * An entry holds only settings: playing a note creates its own buffer and filters and draws its
 * chance from the noise passed in. Struck entries are built from overtones, which for strings come
 * from a formula in Strung, while sustained ones list harmonic strengths or share one buzzing
 * spectrum. The kind also decides what notation is accepted, since struck and jingling instruments
 * refuse glides.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Vesk.ContentTool.Sound;

/// <summary>Every instrument that a score can name.</summary>
internal static class Orchestra
{
    /// <summary>
    /// Strengths fall as 1, 1/2, 1/3 and so on, which leaves enough high harmonics for the vowel
    /// filters to pick from: at 220 Hz the 28th lies at 6160 Hz, above the highest resonance used
    /// here. It must stay above the table, because static initialisers run in textual order and the
    /// entries would otherwise capture null.
    /// </summary>
    private static readonly float[] Buzz = [.. Enumerable.Range(1, 28).Select(n => 1f / n)];

    /// <summary>
    /// Gains matter only against each other within an entry, because the mixer sets each voice's
    /// level by measured loudness. In a Strung call, pluckedAt times n being whole silences
    /// harmonic n: the bass, at 0.2, loses its fifth. The bell's overtone at 1.0022 beats against
    /// the first, about once a second at 440 Hz. A Damper caps the length, so a guitar note of 0.5
    /// s ends by 0.8 s. A repeated name would silently replace the earlier entry.
    /// </summary>
    public static IReadOnlyDictionary<string, Instrument> Instruments { get; } = new Dictionary<string, Instrument>
    {
        // Marimba bars are carved so that their overtones lie near the 4th and 10th harmonics.
        ["marimba"] = new Struck(1.1f,
            [new(1, 1, 1), new(2, 0.04f, 0.5f), new(3.99f, 0.3f, 0.25f), new(9.9f, 0.06f, 0.08f)])
        {
            Knock = 0.35f,
        },
        ["musicbox"] = new Struck(2.6f,
            [new(1, 1, 1), new(2, 0.12f, 0.5f), new(3, 0.04f, 0.3f), new(6.27f, 0.13f, 0.1f)])
        {
            Attack = 0.0012f,
            Knock = 0.1f,
        },
        ["bell"] = new Struck(3.2f,
        [
            new(1, 1, 1), new(1.0022f, 0.25f, 0.9f), new(2, 0.35f, 0.6f), new(3.01f, 0.16f, 0.35f),
            new(4.16f, 0.1f, 0.18f), new(5.43f, 0.06f, 0.1f),
        ]),
        ["harp"] = new Struck(1.9f, Strung(9, pluckedAt: 0.3f, dullness: 1.7f)) { Attack = 0.003f, Knock = 0.1f },
        ["guitar"] = new Struck(1.7f, Strung(14, pluckedAt: 0.18f, dullness: 1.5f)) { Damper = 0.3f, Knock = 0.15f },
        ["keys"] = new Struck(3f,
            [.. Strung(6, pluckedAt: 0.22f, dullness: 2.1f), new(1.0015f, 0.2f, 1), new(7, 0.02f, 0.06f)])
        {
            Attack = 0.005f,
            Damper = 0.25f,
        },
        ["bass"] = new Struck(1.2f, Strung(6, pluckedAt: 0.2f, dullness: 1.8f)) { Attack = 0.008f, Damper = 0.1f },
        ["wood"] = new Struck(0.13f, [new(1, 1, 1), new(2.57f, 0.35f, 0.5f), new(4.4f, 0.1f, 0.3f)])
        {
            Attack = 0.001f,
            Knock = 0.6f,
        },
        ["sleigh"] = new Jingle(Pieces: 12, Ring: 0.16f),
        ["coins"] = new Jingle(Pieces: 5, Ring: 0.3f),

        ["flute"] = new Sustained(new(0.055f, 0.09f, Decay: 14), [1, 0.28f, 0.12f, 0.04f, 0.015f])
        {
            Vibrato = (0.1f, 5, 0.6f),
            Tremolo = 0.1f,
            Scoop = -0.15f,
            Breath = 0.16f,
        },
        ["reed"] = new Sustained(new(0.04f, 0.07f, Decay: 16), [1, 0.35f, 0.45f, 0.16f, 0.16f, 0.06f, 0.05f, 0.02f])
        {
            Chorus = 0.07f,
            Breath = 0.05f,
        },
        ["pad"] = new Sustained(new(0.6f, 0.7f), [1, 0.4f, 0.18f, 0.09f, 0.04f, 0.02f])
        {
            Vibrato = (0.03f, 0.6f, 0.5f),
            Chorus = 0.07f,
        },
        ["drum"] = new Sustained(new(0.003f, 0.1f, Decay: 0.35f), [1, 0.15f, 0.04f]) { Scoop = 7, Breath = 0.5f },
        ["drop"] = new Sustained(new(0.003f, 0.05f, Decay: 0.22f), [1, 0.1f, 0.02f]),
        ["shaker"] = new Rustle(new(0.014f, 0.05f, Decay: 0.16f), Q: 1.2f),
        ["brush"] = new Rustle(new(0.008f, 0.12f, Decay: 0.4f), Q: 0.5f),
        ["air"] = new Rustle(new(0.15f, 0.18f), Q: 1.8f),

        ["bird"] = new Sustained(new(0.014f, 0.025f, Decay: 1.2f), [1, 0.05f])
        {
            Vibrato = (0.3f, 38, 0.03f),
            Tremolo = 0.25f,
        },
        ["gull"] = new Sustained(new(0.03f, 0.09f, Decay: 2), Buzz)
        {
            Vibrato = (0.2f, 47, 0.05f),
            Tremolo = 0.3f,
            Scoop = -4,
            Breath = 0.3f,
            Vowels = [[1700, 3000]],
        },
        ["bleat"] = new Sustained(new(0.05f, 0.15f, Decay: 5), Buzz)
        {
            Vibrato = (0.5f, 9, 0.15f),
            Tremolo = 0.6f,
            Breath = 0.3f,
            Vowels = [[750, 1700, 2600]],
        },
        ["moo"] = new Sustained(new(0.3f, 0.3f), Buzz)
        {
            Vibrato = (0.12f, 6, 0.4f),
            Breath = 0.2f,
            Vowels = [[340, 780]],
        },
        ["croak"] = new Sustained(new(0.015f, 0.04f, Decay: 1), Buzz)
        {
            Vibrato = (0.3f, 34, 0.01f),
            Tremolo = 1,
            Vowels = [[550, 1400]],
        },
        ["talk"] = new Sustained(new(0.04f, 0.07f, Decay: 1.2f), Buzz)
        {
            Vibrato = (0.4f, 7, 0.02f),
            Scoop = -1.5f,
            Breath = 0.9f,
            Vowels = [[730, 1100], [530, 1800], [570, 850], [400, 1900], [440, 1000], [500, 1400]],
        },
    };

    /// <summary>A string lacks the harmonics that stand still where it is plucked.</summary>
    private static Overtone[] Strung(int count, float pluckedAt, float dullness) =>
    [
        .. Enumerable.Range(1, count).Select(n =>
            new Overtone(n, MathF.Sin(n * MathF.PI * pluckedAt) / MathF.Pow(n, dullness), MathF.Pow(n, -0.7f))),
    ];
}

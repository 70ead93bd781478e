using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool.Sound;

/// <summary>A run of chords, and a line for each voice that plays over them.</summary>
internal sealed class Section
{
    private const double Rounding = 1e-6;

    private readonly ContentNode _node;
    private readonly Section? _like;
    private readonly List<(Step Step, Chord Chord)> _chords;

    /// <param name="like">The section that supplies whatever this one leaves out.</param>
    public Section(ContentNode node, Section? like, int beats)
    {
        (_node, _like) = (node, like);
        (Bars, _chords) = (Line("chords") ?? node.Required("chords")).Notation(text =>
        {
            var phrase = Phrase.OfBars(text, beats);
            return (phrase.Length, phrase.Steps.Select(step => (step, Chord.Parse(step.Sign))).ToList());
        });
    }

    public int Bars { get; }

    public ContentNode? Line(string name) => _node[name] ?? _like?.Line(name);

    /// <summary>Pairs a step with its chord. One that is held while the chord changes is played again.</summary>
    public IEnumerable<(Step Step, Chord? Chord)> Harmonise(Step step) => !Part.FollowsChord(step.Sign)
        ? [(step, null)]
        : _chords
            .Select(under => (
                Step: new Step(Math.Max(step.Start, under.Step.Start), Math.Min(step.End, under.Step.End), step.Sign),
                Chord: (Chord?)under.Chord))
            .Where(each => each.Step.End - each.Step.Start > Rounding);
}

using System;
using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool.Sound;

/// <summary>Sections of bars over chords, played in the order of a form and then from the top again.</summary>
internal sealed class Song
{
    // Players are never quite exact, and sound mechanical when they are.
    private const float LooseSeconds = 0.005f;
    private const float LooseForce = 0.08f;

    private readonly int _beats;
    private readonly double _beatSeconds;
    private readonly float _swing;
    private readonly List<Section> _form;

    public Song(ContentNode root)
    {
        _beats = root["beats"]?.Whole(2, 12) ?? 4;
        _beatSeconds = 60.0 / root.Required("tempo").Number(30, 300);
        _swing = root["swing"]?.Number(0, 0.5f) ?? 0;

        string[] voices = [.. root.Required("voices").Entries.Select(voice => voice.Key.Text)];
        Dictionary<string, Section> sections = [];
        Section Find(string name) =>
            sections.GetValueOrDefault(name) ?? throw new FormatException($"No section '{name}' is written above.");

        foreach (var (key, node) in root.Required("sections").Entries)
        {
            node.AllowOnly(["like", "chords", .. voices]);
            sections[key.Text] = new Section(node, node["like"]?.Notation(Find), _beats);
        }

        _form = root.Required("form").Notation(text =>
            Phrase.OfSteps(text).Steps.Select(step => Find(step.Sign)).ToList());
        if (_form.Count == 0)
            throw root.Required("form").Error("The form names no section.");
    }

    /// <summary>In seconds.</summary>
    public double Length => Seconds(_form.Sum(section => section.Bars));

    /// <summary>Gives a part all that the sections hold under a voice's name.</summary>
    public void Arrange(string voice, Part part, Noise chance)
    {
        var firstBar = 0;
        foreach (var section in _form)
        {
            var notes = section.Line(voice)?.Notation(text => Phrase.OfBars(text, _beats).Filling(section.Bars)
                .SelectMany(section.Harmonise)
                .SelectMany(each => part.Spell(
                    each.Step.Sign, Seconds(firstBar + each.Step.Start), Seconds(firstBar + each.Step.End), each.Chord))
                .ToList());

            part.Notes.AddRange((notes ?? []).Select(note => note with
            {
                Start = note.Start + LooseSeconds * chance.Next(),
                Force = note.Force * (1 + LooseForce * chance.Next()),
                Pan = part.Spread * chance.Next(),
            }));
            firstBar += section.Bars;
        }
    }

    private double Seconds(double bars)
    {
        // Swing delays the middle of each beat and leaves the beats where they are.
        var beats = bars * _beats;
        return (beats + _swing * Math.Abs(beats - Math.Round(beats))) * _beatSeconds;
    }
}

using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;

namespace Vesk.ContentTool.Sound;

/// <summary>The rhythm of a line of notation: its signs, with holds joined to them and rests left out.</summary>
internal sealed partial class Phrase
{
    private readonly List<Step> _steps = [];
    private bool _sounding;

    public IReadOnlyList<Step> Steps => _steps;

    public int Length { get; private set; }

    /// <summary>Each bar is shared evenly among its signs, and time is counted in bars.</summary>
    public static Phrase OfBars(string text, int beats)
    {
        var phrase = new Phrase();
        foreach (var bar in text.TrimEnd().TrimEnd('|').Split('|'))
        {
            var cells = Cells(bar);
            if (cells.Count == 0 || (cells.Count % beats != 0 && beats % cells.Count != 0))
                throw new FormatException($"Bar {phrase.Length + 1} has {cells.Count} steps for {beats} beats.");

            phrase.Share(cells, phrase.Length++, 1);
        }

        return phrase;
    }

    /// <summary>Each sign takes one step, and time is counted in steps.</summary>
    public static Phrase OfSteps(string text)
    {
        var cells = Cells(text);
        var phrase = new Phrase { Length = cells.Count };
        phrase.Share(cells, 0, cells.Count);
        return phrase;
    }

    /// <summary>The steps of as many repeats as fill a number of bars.</summary>
    public IEnumerable<Step> Filling(int bars) => bars % Length != 0
        ? throw new FormatException($"{Length} bars do not fill the section's {bars} evenly.")
        : Enumerable.Range(0, bars / Length).SelectMany(repeat => _steps.Select(step =>
            step with { Start = step.Start + repeat * Length, End = step.End + repeat * Length }));

    private static List<string> Cells(string text) => [.. Cell().Matches(text).Select(match => match.Value)];

    [GeneratedRegex(@"\([^()]+\)|\S+")]
    private static partial Regex Cell();

    private void Share(List<string> cells, double start, double length)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            double from = start + length * i / cells.Count, to = start + length * (i + 1) / cells.Count;
            switch (cells[i])
            {
                case ['(', _, .., ')'] group:
                    Share(Cells(group[1..^1]), from, to - from);
                    break;
                case ".":
                    _sounding = false;
                    break;
                case "-" when _sounding:
                    _steps[^1] = _steps[^1] with { End = to };
                    break;
                case "-":
                    throw new FormatException("A '-' has no note before it to hold.");
                default:
                    _steps.Add(new Step(from, to, cells[i]));
                    _sounding = true;
                    break;
            }
        }
    }
}

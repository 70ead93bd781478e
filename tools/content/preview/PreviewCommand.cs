/*
 * Declares the arguments of the preview command and turns a parsed line into PreviewOptions. The
 * constructor registers the subject and the options, whose validators and parsers report bad input
 * as errors of the parse. OptionsOf comes after that and relies on a line without errors, as it
 * checks nothing again. An omitted option mostly stays null, while the output path, times and
 * background get defaults here.
 */
using System;
using System.CommandLine;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>The command line of a preview.</summary>
internal sealed class PreviewCommand : Command
{
    private const string LevelKeyword = "level";

    private static readonly Color Slate = new(0.62f, 0.68f, 0.72f);

    private readonly Argument<string[]> _subject = new("subject")
    {
        Description = "A template, window, scene, level, skeleton, places, art folder or drawing: its asset path or "
            + "its file; or 'level' and a level's id.",
        Arity = new ArgumentArity(1, 2),
        Validators =
        {
            result =>
            {
                // A single word passes unchecked, even 'level', which is then taken as a path.
                if (result.Tokens is [var first, _] && first.Value != LevelKeyword)
                    result.AddError($"Two words name a level, as in '{LevelKeyword} Beach3'.");
            },
        },
    };

    private readonly Option<string> _out = new("--out", "-o")
    {
        Description = "The PNG to write.",
        DefaultValueFactory = _ => "artifacts/preview.png",
    };

    /// <summary>
    /// Both sides must pass IsSide before the casts, which drop any fraction: 640.5x480 becomes 640
    /// by 480.
    /// </summary>
    private readonly Option<PixelSize?> _size = Parsed<PixelSize?>(
        "--size", "WxH", "In pixels; of each picture in a strip.",
        text => Numbers(text, 'x') is [var w, var h] && IsSide(w) && IsSide(h) ? new((int)w, (int)h) : null);

    private readonly Option<Vector2?> _center = Parsed<Vector2?>(
        "--center", "x,y", "The point to look at, in world units.",
        text => Numbers(text, ',') is [var x, var y] ? new(x, y) : null);

    /// <summary>
    /// Zero and negative factors are refused because the design area is divided by the zoom: 2
    /// shows half its width and height.
    /// </summary>
    private readonly Option<float?> _zoom = Parsed<float?>(
        "--zoom", "factor", "1 fits the design area, as the game does.",
        text => Numbers(text, ',') is [> 0 and var zoom] ? zoom : null);

    /// <summary>
    /// Sorted because the previewer only steps forward: '2,0.5' is played as 0.5 and then 2.
    /// </summary>
    private readonly Option<float[]?> _times = Parsed<float[]?>(
        "--time", "seconds,...", "Played first. Several give a strip.",
        text => Numbers(text, ',') is [_, ..] times && times.All(time => time >= 0) ? [.. times.Order()] : null);

    private readonly Option<string> _animation =
        new("--animation") { Description = "Played by every skeleton that has it." };

    private readonly Option<string> _skin =
        new("--skin") { Description = "Worn by a skeleton that is the subject itself." };

    private readonly Option<Color?> _background = Parsed<Color?>(
        "--background", "RRGGBB", "The colour behind the subject.",
        text => Color.TryParse($"#{text.TrimStart('#')}", out var color) ? color : null);

    private readonly Option<string> _language =
        new("--language") { Description = "The language of the texts, such as de, es or en.", HelpName = "code" };

    private readonly Option<int?> _cell = Parsed<int?>(
        "--cell", "pixels", "The size of each drawing on a contact sheet.",
        text => Numbers(text, ',') is [var cell] && IsSide(cell) ? (int)cell : null);

    public PreviewCommand()
        : base("preview", "Builds what has changed, and draws something into a PNG with the game's renderer.")
    {
        Add(_subject);
        // An option that is missing from this list is unknown to the parser, even if it has a
        // field.
        foreach (var option in (Option[])[_out, _size, _center, _zoom, _times, _animation, _skin, _background, _language, _cell])
            Add(option);
    }

    /// <summary>
    /// The last word is the subject in both forms: the path when it stands alone, the id after
    /// 'level'. Without times, the single time 0 gives one picture.
    /// </summary>
    public PreviewOptions OptionsOf(ParseResult line) => new(
        line.GetRequiredValue(_subject)[^1],
        line.GetRequiredValue(_subject).Length > 1,
        line.GetRequiredValue(_out),
        line.GetValue(_size),
        line.GetValue(_center),
        line.GetValue(_zoom),
        line.GetValue(_times) is [_, ..] times ? times : [0],
        line.GetValue(_animation),
        line.GetValue(_skin),
        line.GetValue(_background) ?? Slate,
        line.GetValue(_language),
        line.GetValue(_cell));

    /// <summary>
    /// T has to be able to hold null, as null is how a parse function refuses its text; the error
    /// then quotes the form and the text given.
    /// </summary>
    private static Option<T> Parsed<T>(string name, string form, string description, Func<string, T> parse) => new(name)
    {
        Description = description,
        HelpName = form,
        Arity = ArgumentArity.ExactlyOne,
        CustomParser = result =>
        {
            var value = parse(result.Tokens[^1].Value);
            if (value is null)
                result.AddError($"{name} takes {form}, not '{result.Tokens[^1].Value}'.");
            return value;
        },
    };

    /// <summary>
    /// The lower bound also keeps fractions such as 0.5 from being cast to 0.
    /// </summary>
    private static bool IsSide(float pixels) => pixels is >= 1 and <= 8192;

    /// <summary>Empty unless every part is a number.</summary>
    private static float[] Numbers(string text, char separator)
    {
        // The invariant culture keeps the point as decimal sign on every machine, so '0,5' is two
        // numbers. A part that cannot be read, such as the empty one in '1,,2', becomes NaN, which
        // makes the whole result empty and matches none of the callers' patterns.
        var numbers = text.Split(separator)
            .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        return numbers.All(float.IsFinite) ? numbers : [];
    }
}

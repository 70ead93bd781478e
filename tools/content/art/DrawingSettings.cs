using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;
using Palettes = System.Collections.Generic.IReadOnlyDictionary<string, Vesk.ContentTool.Palette>;

namespace Vesk.ContentTool;

/// <summary>How a drawing is baked. Lengths are in its own SVG units.</summary>
internal sealed record DrawingSettings
{
    /// <summary>Pixels to an SVG unit; null leaves it to the drawing's folder and size.</summary>
    public float? Resolution { get; init; }

    public float UnitsPerWorldUnit { get; init; } = 40;

    /// <summary>Whether the drawing is meant to be cut off by its view box.</summary>
    public bool Cropped { get; init; }

    /// <summary>Whether it gets a texture of its own, which wraps around.</summary>
    public bool Repeats { get; init; }

    public Vector2? Pivot { get; init; }

    public Insets Border { get; init; }

    public IReadOnlyList<Variant> Variants { get; init; } = [];

    /// <summary>Applies one line of a settings file.</summary>
    public DrawingSettings With(ContentNode key, ContentNode value, Palettes palettes) => key.Text switch
    {
        "resolution" => this with { Resolution = Positive(value) },
        "unitsPerWorldUnit" => this with { UnitsPerWorldUnit = Positive(value) },
        "cropped" => this with { Cropped = Flag(value) },
        "repeats" => this with { Repeats = Flag(value) },
        "pivot" => this with { Pivot = ReadPivot(value) },
        "border" => this with { Border = ReadBorder(value) },
        "variants" => this with { Variants = Variant.ReadAll(value, palettes) },
        _ => throw key.Error($"There is no setting '{key.Text}'. " +
            "There are: resolution, unitsPerWorldUnit, cropped, repeats, pivot, border, variants."),
    };

    private static Vector2 ReadPivot(ContentNode node) =>
        Numbers(node) is [var x, var y] ? new Vector2(x, y) : throw node.Error("A pivot is [x, y].");

    private static Insets ReadBorder(ContentNode node) => Numbers(node) switch
    {
        [>= 0 and var all] => new Insets(all, all, all, all),
        [>= 0 and var left, >= 0 and var bottom, >= 0 and var right, >= 0 and var top] =>
            new Insets(left, bottom, right, top),
        _ => throw node.Error("A border is one length, or [left, bottom, right, top]."),
    };

    public static bool Flag(ContentNode node) =>
        bool.TryParse(node.Text, out var flag) ? flag : throw node.Error("Expected true or false.");

    private static float Positive(ContentNode node) =>
        Numbers(node) is [> 0 and var number] ? number : throw node.Error("Expected a number above 0.");

    private static float[] Numbers(ContentNode node) =>
    [
        .. from item in node.IsScalar ? [node] : node.Items
           select float.TryParse(item.Text, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
               ? number
               : throw item.Error($"'{item.Text}' is not a number."),
    ];
}

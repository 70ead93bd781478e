/*
 * Gives each distinct name the next free integer on first request, and the same one afterwards,
 * for Material to key its values by.
 */
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>Numbers for the names of material values, so that setting one each frame needs no string.</summary>
public static class MaterialProperty
{
    /// <summary>
    /// Must stay above the properties: static initialisers run in textual order, and theirs call
    /// Id, which needs this dictionary.
    /// </summary>
    private static readonly Dictionary<string, int> Ids = [];

    public static int Color { get; } = Id("_Color");

    public static int Grayscale { get; } = Id("_Grayscale");

    public static int GrayscaleFull { get; } = Id("_GrayscaleFull");

    public static int HighlightOffset { get; } = Id("_HighlightOffset");

    public static int HighlightWidth { get; } = Id("_HighlightWidth");

    public static int HighlightStrength { get; } = Id("_HighlightStrength");

    public static int HighlightStartPosition { get; } = Id("_HighlightStartPosition");

    public static int Id(string name)
    {
        // Count is read before the insertion, so ids run 0, 1, 2 and "_Color" gets 0.
        if (!Ids.TryGetValue(name, out var id))
            Ids[name] = id = Ids.Count;
        return id;
    }

    /// <summary>
    /// Material refuses authored floats outside this list, "_Color" and "_HighlightStartPosition"
    /// included.
    /// </summary>
    internal static bool IsShaderFloat(int id) =>
        id == Grayscale || id == GrayscaleFull || id == HighlightOffset || id == HighlightWidth || id == HighlightStrength;
}

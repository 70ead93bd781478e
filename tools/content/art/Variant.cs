using System.Collections.Generic;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.ContentTool;

/// <summary>A drawing in other colours.</summary>
internal sealed record Variant(ContentNode Name, Palette Palette)
{
    /// <summary>Either a list of palettes' names, or names each with a palette or a list of them.</summary>
    public static Variant[] ReadAll(ContentNode node, IReadOnlyDictionary<string, Palette> palettes)
    {
        return node.IsList
            ? [.. node.Items.Select(name => new Variant(name, Resolve(name)))]
            : [.. node.Entries.Select(entry => new Variant(entry.Key, Resolve(entry.Value)))];

        Palette Resolve(ContentNode palette) => palette switch
        {
            { IsList: true } => Palette.Combine(palette.Items.Select(Resolve)),
            { IsScalar: true } => palettes.GetValueOrDefault(palette.Text)
                ?? throw palette.Error($"There is no palette '{palette.Text}'."),
            _ => Palette.Read(palette),
        };
    }
}

using System.Collections.Generic;
using Quillmar.Engine;

namespace Quillmar.UI;

/// <summary>What the markup of every <see cref="Text"/> can name.</summary>
public sealed class TextData : Record
{
    [Authored] private readonly Font? _defaultFont;

    public static TextData Instance => field ??= ContentLibrary.FindResource<TextData>("Text/TextData") ?? new();

    public static Font DefaultFont => Instance._defaultFont ?? Font.Default;

    /// <summary>Pictures added while the game runs. Those of <see cref="Quads"/> come first.</summary>
    public static Dictionary<string, QuadData> RuntimeQuads { get; } = [];

    [Authored]
    public List<ColorData> Colors { get; } = [];

    [Authored]
    public List<GradientData> Gradients { get; } = [];

    [Authored]
    public List<QuadData> Quads { get; } = [];

    [Authored]
    public List<TextPreset> Presets { get; } = [];

    /// <summary>A name that is taken keeps its first picture.</summary>
    public static void AddRuntimeQuad(string name, QuadData quadData) => RuntimeQuads.TryAdd(name, quadData);
}

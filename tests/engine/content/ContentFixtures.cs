/*
 * Gives the content tests small components, records and steps to name in their YAML, each offering
 * the loader a different kind of member to fill: plain values, references to components and
 * assets, lists, events and lazy references. Settings and Dialog can refer to each other, which
 * lets tests build circles. Table fills itself in two stages, first its rows and then the lookup
 * made from them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Testing;

namespace Quillmar.Engine.Tests.Content;

internal static class Bare
{
    /// <summary>A game without the shipped content, so that the content check sees only a test's files.</summary>
    public static GameOptions Game => new() { Facilities = () => [new MemoryContentSource()] };
}

internal interface IStep;

[Flags]
internal enum Sides
{
    Left = 1,
    Right = 2,
}

[Authored]
internal sealed class Knob : Component
{
    public int Turns { get; set; }

    public Color Tint { get; set; }

    public SceneObject? Face { get; set; }

    /// <summary>
    /// An event that passes one argument can still call this: with 4, times stays 1 and Turns grows
    /// by 4.
    /// </summary>
    public void Turn(int by, int times = 1) => Turns += by * times;
}

internal abstract class Frame<TButton> : Component
    where TButton : Component
{
    /// <summary>
    /// Has no usable default, so a template that leaves it out is refused, while Title falls back
    /// to an empty text.
    /// </summary>
    [Authored] public TButton Close { get; private set; } = null!;

    [Authored] public string Title { get; private set; } = "";
}

[Authored]
internal sealed class Dialog : Frame<Knob>
{
    public Knob[] Knobs { get; private set; } = [];

    public Template? Row { get; private set; }

    public Settings? Settings { get; private set; }

    public TaggedReference[] Pages { get; private set; } = [];

    public List<IStep> Steps { get; } = [];

    public BoundEvent Opened { get; } = new();

    public Table<Knob, int>? Weights { get; private set; }
}

[Authored]
internal sealed class Show : IStep
{
    public Transform? Target { get; private set; }
}

internal sealed class TaggedReference() : AssetReference("")
{
    [Authored] public int ID { get; private set; }
}

internal sealed class Rest : IStep;

[Authored]
internal sealed class Settings : Record
{
    public Settings? Next { get; private set; }

    public Dialog? Dialog { get; private set; }

    public AssetReference? Later { get; private set; }

    public LocalizedString? Caption { get; private set; }

    public Locale? Locale { get; private set; }

    /// <summary>
    /// Written as _type in YAML, because type there names the record's class.
    /// </summary>
    public Sides Type { get; private set; }

    public float? Share { get; private set; }

    public TimeSpan Wait { get; private set; }

    public LayerMask Layers { get; private set; }

    public Color32 Tint { get; private set; }

    public IReadOnlyDictionary<Sides, IReadOnlyList<Vector3>>? Points { get; private set; }
}

internal sealed class Table<TKey, TValue> : IShortForm, IAfterLoad
    where TKey : notnull
{
    [Authored] private List<Row> _rows = [];

    public Dictionary<TKey, TValue> Index { get; private set; } = [];

    public bool TryRead(ContentNode node, ContentReader reader)
    {
        _rows = [.. node.Entries.Select(entry => new Row(reader.Read<TKey>(entry.Key)!, reader.Read<TValue>(entry.Value)!))];
        return true;
    }

    /// <summary>
    /// Index holds nothing from the rows until this has run. ToDictionary throws if two rows have
    /// equal keys.
    /// </summary>
    public void OnAfterLoad() => Index = _rows.ToDictionary(row => row.Key, row => row.Value);

    [Authored]
    private readonly record struct Row(TKey Key, TValue Value);
}

/// <summary>
/// Shares the short name Twin with Far, so a template has to write Near.Twin; a bare Twin is
/// refused as ambiguous.
/// </summary>
internal static class Near
{
    public sealed class Twin : Component;
}

internal static class Far
{
    public sealed class Twin : Component;
}

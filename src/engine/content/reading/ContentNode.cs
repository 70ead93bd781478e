using System;
using System.Collections.Generic;
using System.IO;

namespace Quillmar.Engine;

/// <summary>A YAML scalar, list or mapping that knows its place. Asking for the wrong shape is a content fault.</summary>
public sealed class ContentNode
{
    private readonly object? _value;

    /// <param name="value">Null, a string, an array of nodes or an array of pairs of nodes.</param>
    internal ContentNode(string file, int line, object? value) => (File, Line, _value) = (file, line, value);

    public string File { get; }

    public int Line { get; }

    /// <summary>Nothing, <c>~</c> or <c>null</c>. It reads as an empty list or mapping too.</summary>
    public bool IsNull => _value is null;

    public bool IsScalar => _value is string;

    public bool IsList => _value is ContentNode[];

    public bool IsMapping => _value is (ContentNode, ContentNode)[];

    public string Text => _value as string ?? throw Expected("a single value");

    public IReadOnlyList<ContentNode> Items => IsNull ? [] : _value as ContentNode[] ?? throw Expected("a list");

    /// <summary>In the order written. Keys are scalars, and no two are the same.</summary>
    public IReadOnlyList<(ContentNode Key, ContentNode Value)> Entries =>
        IsNull ? [] : _value as (ContentNode, ContentNode)[] ?? throw Expected("a mapping");

    /// <summary>The value of a mapping's key, or null.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            var entries = Entries;
            for (var i = 0; i < entries.Count; i++)
            {
                if (entries[i].Key.Text == key)
                    return entries[i].Value;
            }

            return null;
        }
    }

    public static ContentNode Parse(TextReader text, string file) => new YamlReader(text, file).ReadDocument();

    /// <summary>A fault at this place, to throw.</summary>
    public ContentException Error(string problem, Exception? cause = null) => new(File, Line, problem, cause);

    internal ContentNode With(IEnumerable<(ContentNode, ContentNode)> entries) =>
        new(File, Line, ((ContentNode, ContentNode)[])[.. entries]);

    internal ContentException Expected(string what) => Error($"Expected {what}, but found " + _value switch
    {
        null => "nothing.",
        string text => $"'{text}'.",
        ContentNode[] items => $"a list of {items.Length}.",
        _ => "a mapping.",
    });
}

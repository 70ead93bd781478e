/*
 * Builds a tree of nodes from the parser's stream of events. ReadDocument checks that the stream
 * holds at most one document and turns parser failures into content exceptions with a line.
 * ReadNode handles one value and calls ReadItems or ReadEntries for its children, which call it
 * back one level deeper. All of them advance the same parser, so each must consume exactly its own
 * events, and an instance can read only once.
 */
using System;
using System.Collections.Generic;
using System.IO;
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Quillmar.Engine;

/// <summary>Turns the text of one file into <see cref="ContentNode"/>s.</summary>
internal sealed class YamlReader(TextReader text, string file)
{
    /// <summary>
    /// Bounds the recursion, since a stack overflow would end the process and could not be caught.
    /// </summary>
    private const int MaxDepth = 200;

    private readonly Parser _parser = new(text);
    private readonly Dictionary<AnchorName, ContentNode> _anchors = [];

    private int Line => (int)(_parser.Current?.Start.Line ?? 1);

    public ContentNode ReadDocument()
    {
        try
        {
            _parser.Consume<StreamStart>();
            // An empty file has no document, and gives a null node instead of a fault.
            if (!_parser.TryConsume<DocumentStart>(out _))
                return new ContentNode(file, 1, null);

            var root = ReadNode(depth: 0);
            _parser.Consume<DocumentEnd>();
            return _parser.Accept<StreamEnd>(out _) ? root : throw Error("A file holds one document.");
        }
        catch (YamlException exception)
        {
            throw new ContentException(file, (int)exception.Start.Line, $"Broken YAML: {exception.Message}", exception);
        }
        catch (InvalidOperationException exception)
        {
            // The scanner's answer to some brackets that are never closed.
            throw new ContentException(file, Line, "Broken YAML: look for an unclosed bracket.", exception);
        }
    }

    private ContentNode ReadNode(int depth)
    {
        if (depth > MaxDepth)
            throw Error("The nesting is too deep.");
        if (_parser.TryConsume<AnchorAlias>(out var alias))
        {
            return _anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(file, (int)alias.Start.Line, $"There is no anchor '{alias.Value}'.");
        }

        var start = _parser.Consume<NodeEvent>();
        // Only a plain scalar can be null: a quoted "null" or "" stays text.
        var node = new ContentNode(file, (int)start.Start.Line, start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(depth + 1),
            _ => ReadEntries(depth + 1),
        });
        // Stored only once its children are read, so an alias inside its own anchor is not found
        // and the tree cannot contain itself. A repeated anchor replaces the earlier one for later
        // aliases.
        if (!start.Anchor.IsEmpty)
            _anchors[start.Anchor] = node;
        return node;
    }

    private ContentNode[] ReadItems(int depth)
    {
        var items = new List<ContentNode>();
        while (!_parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth));
        return [.. items];
    }

    private (ContentNode, ContentNode)[] ReadEntries(int depth)
    {
        var entries = new List<(ContentNode, ContentNode)>();
        var keys = new HashSet<string>();
        while (!_parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth);
            // Text also refuses a key that is null, a list or a mapping.
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is stated twice.");
            entries.Add((key, ReadNode(depth)));
        }

        return [.. entries];
    }

    private ContentException Error(string problem) => new(file, Line, problem);
}

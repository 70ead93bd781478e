/*
 * Serves a folder's files by names relative to it, and refuses to open a path outside it.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>The files under a folder. A folder that does not exist is empty.</summary>
public sealed class FolderContentSource(string folder) : IContentSource
{
    /// <summary>
    /// The closing separator keeps a sibling such as content-old from passing the prefix test in
    /// Open, and lets Files cut names cleanly.
    /// </summary>
    private readonly string _root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    /// <summary>The built content beside the executable.</summary>
    public static FolderContentSource Shipped => new(Path.Combine(AppContext.BaseDirectory, "content"));

    public IEnumerable<string> Files => Directory.Exists(_root)
        ? Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories)
            .Select(file => file[_root.Length..].Replace(Path.DirectorySeparatorChar, '/'))
        : [];

    public Stream Open(string file)
    {
        // Resolves any .. first, so that the test sees the real destination.
        var path = Path.GetFullPath(file, _root);
        return path.StartsWith(_root, StringComparison.Ordinal)
            ? File.OpenRead(path)
            : throw new ContentException($"'{file}' lies outside the content.");
    }
}

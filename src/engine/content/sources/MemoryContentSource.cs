/*
 * Keeps each file as a byte array under its name and opens it as a read-only stream.
 */
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Quillmar.Engine;

/// <summary>Files held in memory. Add them all before mounting it.</summary>
public sealed class MemoryContentSource : IContentSource
{
    private readonly Dictionary<string, byte[]> _files = [];

    public IEnumerable<string> Files => _files.Keys;

    public MemoryContentSource Add(string file, string text) => Add(file, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The array is kept, not copied, and a repeated name replaces the earlier file.
    /// </summary>
    public MemoryContentSource Add(string file, byte[] bytes)
    {
        _files[file] = bytes;
        return this;
    }

    public Stream Open(string file) => new MemoryStream(_files[file], writable: false);
}

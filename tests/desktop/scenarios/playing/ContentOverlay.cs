using System.Collections.Generic;
using System.IO;
using System.Linq;
using Quillmar.Engine;

namespace Vesk.Tests.Scenarios;

/// <summary>The shipped content with a few files replaced or added, for every run of the game on one install.</summary>
internal sealed class ContentOverlay(IReadOnlyDictionary<string, string> files) : IContentSource
{
    private readonly FolderContentSource _shipped = FolderContentSource.Shipped;
    private readonly MemoryContentSource _over = files.Aggregate(
        new MemoryContentSource(), (source, file) => source.Add(file.Key, file.Value));

    public IEnumerable<string> Files => _shipped.Files.Union(_over.Files);

    public Stream Open(string file) => files.ContainsKey(file) ? _over.Open(file) : _shipped.Open(file);
}

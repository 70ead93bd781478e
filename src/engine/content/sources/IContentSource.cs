using System.Collections.Generic;
using System.IO;

namespace Quillmar.Engine;

/// <summary>
/// A set of built content files. The host offers the game's own as a facility; others can be mounted later.
/// </summary>
public interface IContentSource
{
    /// <summary>Names relative to the content root, with forward slashes and extensions.</summary>
    IEnumerable<string> Files { get; }

    /// <param name="file">One of <see cref="Files"/>.</param>
    Stream Open(string file);
}

using System;
using System.IO;
using System.Linq;

namespace Vesk.ContentTool;

/// <summary>Paths within a content folder, which have forward slashes on every system.</summary>
internal static class ContentPaths
{
    /// <summary>Sorted, and without hidden files.</summary>
    public static string[] FilesIn(string folder) => !Directory.Exists(folder) ? [] :
    [
        .. Directory.EnumerateFiles(folder, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => Relative(folder, path))
            .Order(StringComparer.Ordinal),
    ];

    public static string Relative(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');

    /// <summary>With its closing slash; empty at the top.</summary>
    public static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];

    public static bool HasExtension(string path, string extension) => path.EndsWith(extension, StringComparison.Ordinal);
}

using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Quillmar.Engine;

namespace Quillmar.AssetManagement;

/// <summary>
/// A bundle's file: a zip archive of built content. It is read where it lies and never unpacked, so the names in it
/// never reach the file system.
/// </summary>
public sealed class BundleArchive : IContentSource
{
    // Fixed, so that the same content gives the same hash and is not downloaded again.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly string _path;

    /// <param name="admits">Which of the archive's files count.</param>
    internal BundleArchive(string path, Func<string, bool> admits)
    {
        _path = path;
        using var archive = ZipFile.OpenRead(path);
        Files = [.. archive.Entries.Select(entry => entry.FullName).Distinct().Where(admits)];
    }

    public IEnumerable<string> Files { get; }

    public static byte[] Pack(IEnumerable<ContentFile> files)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var file in files.OrderBy(file => file.Name, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(file.Name);
                entry.LastWriteTime = EntryDate;
                using var stream = entry.Open();
                stream.Write(file.ReadBytes());
            }
        }

        return bytes.ToArray();
    }

    /// <summary>Gives a copy in memory, since sounds need to seek.</summary>
    public Stream Open(string file)
    {
        using var archive = ZipFile.OpenRead(_path);
        using var packed = (archive.GetEntry(file) ?? throw new FileNotFoundException($"{_path} has no {file}.")).Open();
        var copy = new MemoryStream();
        packed.CopyTo(copy);
        copy.Position = 0;
        return copy;
    }
}

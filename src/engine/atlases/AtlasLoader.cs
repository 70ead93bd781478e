using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Quillmar.Engine;

/// <summary>Makes the sprites of an atlas. Each holds only its own page, which sprites share while they live.</summary>
internal sealed class AtlasLoader : AssetLoader
{
    private readonly Dictionary<ContentFile, Dictionary<string, AtlasEntry>> _atlases = [];

    public override string Extension => AtlasFile.Extension;

    public override IEnumerable<string> PathsIn(ContentFile file)
    {
        try
        {
            _atlases[file] = AtlasFile.Decode(file.ReadBytes()).ToDictionary(entry => FolderOf(file) + entry.Name);
            return _atlases[file].Keys;
        }
        catch (EndOfStreamException cause)
        {
            throw new ContentException(file.Name, 1, "The atlas is damaged.", cause);
        }
    }

    public override Type TypeOf(ContentFile file, string path) => typeof(Sprite);

    public override bool LoadsOnAnyThread => true;

    public override Asset Load(ContentFile file, string path)
    {
        var entry = _atlases[file][path];
        var page = ContentLibrary.Borrow<Texture>(PagePath(FolderOf(file), entry.Page));
        return new Sprite(page, entry.Region, entry.Pivot, entry.PixelsPerUnit, entry.Border, entry.Padding);
    }

    private static string FolderOf(ContentFile file) => file.Name[..(file.Name.LastIndexOf('/') + 1)];

    /// <summary>A page of a folder above, which the folders below it share, is named with a "../" for each step up.</summary>
    private static string PagePath(string folder, string page)
    {
        for (; page.StartsWith("../", StringComparison.Ordinal); page = page[3..])
            folder = folder[..(folder.LastIndexOf('/', Math.Max(folder.Length - 2, 0)) + 1)];
        return folder + page;
    }
}

using System;

namespace Quillmar.Engine;

/// <summary>
/// Reads only a page's size. Its pixels stay on disk until it is drawn, so headless games never decode them.
/// </summary>
internal sealed class PageLoader : AssetLoader
{
    public override string Extension => PageFile.Extension;

    public override Type TypeOf(ContentFile file, string path) => typeof(Texture);

    // Only the size is read here, and the pixels are decoded where they are uploaded.
    public override bool LoadsOnAnyThread => true;

    public override Asset Load(ContentFile file, string path)
    {
        using var stream = file.Open();
        return Texture.FromBands(PageFile.ReadLayout(stream), PageFile.Decode(file.Open));
    }
}

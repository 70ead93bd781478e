namespace Quillmar.Engine;

public static class Emoji
{
    /// <summary>
    /// A new texture of one emoji cluster: in colour if the system has a font for it, or else a neutral sign.
    /// </summary>
    public static Texture Render(string cluster, int width, int height)
    {
        var texture = new Texture(new TextureLayout(width, height, Mipmaps: false)) { Name = cluster };
        var pixels = new byte[texture.Layout.ByteCount];
        Application.GetFacility<IGlyphSource>().RenderEmoji(cluster, width, height, pixels);
        texture.Write(new PixelRegion(0, 0, width, height), pixels);
        return texture;
    }
}

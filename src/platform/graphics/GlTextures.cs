using System;
using Quillmar.Engine;
using Silk.NET.OpenGL;
using TextureLayout = Quillmar.Engine.TextureLayout;

namespace Quillmar.Platform;

internal static class GlTextures
{
    /// <summary>Prefers the finer mipmap, since drawn outlines suffer more from blur than from shimmer.</summary>
    private const float SharpeningBias = -0.4f;

    private const TextureTarget Target = TextureTarget.Texture2D;

    /// <summary>
    /// Whether the driver can give a texture all its levels at once, in storage that never changes size: otherwise it
    /// may make and copy the storage again as each smaller level is given, which for a location's picture took longer
    /// than writing it.
    /// </summary>
    public static bool HasFixedStorage(GL gl) =>
        (gl.GetInteger(GetPName.MajorVersion) * 10) + gl.GetInteger(GetPName.MinorVersion) >= 42
        || gl.IsExtensionPresent("GL_ARB_texture_storage");

    /// <param name="pixels">Empty leaves the content undefined.</param>
    /// <param name="blendMipmaps">Smoother while zooming, for twice the samples.</param>
    /// <param name="fixedStorage">As <see cref="HasFixedStorage"/> says the driver can.</param>
    public static unsafe uint Create(
        GL gl, TextureLayout layout, ReadOnlySpan<byte> pixels, bool blendMipmaps = false, bool fixedStorage = false)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(Target, texture);
        var wrap = layout.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        var mipmapFilter = blendMipmaps ? GLEnum.LinearMipmapLinear : GLEnum.LinearMipmapNearest;
        Set(TextureParameterName.TextureMinFilter, layout.Mipmaps ? mipmapFilter : GLEnum.Linear);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, SharpeningBias);
        var levels = Mipmaps.CountFor(layout);
        gl.TexParameter(Target, TextureParameterName.TextureMaxLevel, levels);
        if (layout.Format == TextureFormat.Alpha)
        {
            // Premultiplied white has its alpha in every channel.
            Set(TextureParameterName.TextureSwizzleG, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleB, GLEnum.Red);
            Set(TextureParameterName.TextureSwizzleA, GLEnum.Red);
        }

        if (fixedStorage)
        {
            var format = layout.Format == TextureFormat.Alpha ? SizedInternalFormat.R8 : SizedInternalFormat.Rgba8;
            gl.TexStorage2D(Target, (uint)levels + 1, format, (uint)layout.Width, (uint)layout.Height);
        }
        else
        {
            var storage = layout.Format == TextureFormat.Alpha ? InternalFormat.R8 : InternalFormat.Rgba8;
            for (var level = 0; level <= levels; level++)
            {
                var (width, height) = Mipmaps.SizeOf(layout, level);
                gl.TexImage2D(Target, level, storage, (uint)width, (uint)height, 0, FormatOf(layout), PixelType.UnsignedByte, null);
            }
        }

        if (!pixels.IsEmpty)
            Write(gl, texture, layout, new PixelRegion(0, 0, layout.Width, layout.Height), pixels);
        return texture;

        void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(Target, name, (int)value);
    }

    /// <summary>
    /// A region of the full size, laid out as <see cref="IGraphics.UpdateTexture"/> says, and what comes of it in the
    /// smaller levels: see <see cref="Mipmaps.MakeFor"/>.
    /// </summary>
    public static void Write(GL gl, uint texture, TextureLayout layout, PixelRegion region, ReadOnlySpan<byte> pixels)
    {
        gl.BindTexture(Target, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, layout.Width);
        gl.TexSubImage2D(
            Target, 0, region.Left, region.Top, (uint)region.Width, (uint)region.Height, FormatOf(layout), PixelType.UnsignedByte, pixels);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        Mipmaps.MakeFor(layout, region.Top, pixels, WriteLevel);

        void WriteLevel(int level, int levelTop, ReadOnlySpan<byte> levelRows)
        {
            var width = Mipmaps.SizeOf(layout, level).Width;
            var count = (uint)(levelRows.Length / (width * layout.BytesPerPixel));
            gl.TexSubImage2D(Target, level, 0, levelTop, (uint)width, count, FormatOf(layout), PixelType.UnsignedByte, levelRows);
        }
    }

    public static void Bind(GL gl, int unit, uint texture)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Target, texture);
    }

    private static PixelFormat FormatOf(TextureLayout layout) =>
        layout.Format == TextureFormat.Alpha ? PixelFormat.Red : PixelFormat.Rgba;
}

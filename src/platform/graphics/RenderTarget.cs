/*
 * Keeps a framebuffer with a colour texture, and a depth buffer if asked for, at the size last
 * passed to Bind. Bind compares that size with the stored one and calls Allocate only when they
 * differ, which frees the old objects through Dispose and makes new ones. Calls go to the GL
 * context that owns these names, so it must be current on the calling thread.
 */
using System;
using Quillmar.Engine;
using Silk.NET.OpenGL;
using TextureLayout = Quillmar.Engine.TextureLayout;

namespace Quillmar.Platform;

/// <summary>A texture to draw into. It takes no memory until it is given a size.</summary>
internal sealed class RenderTarget(GL gl, bool hasDepth = false) : IDisposable
{
    private uint _depth;

    public uint Framebuffer { get; private set; }

    public uint Texture { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Rect Area => new(0, 0, Width, Height);

    /// <summary>Makes it what is drawn into. Its content is lost if the size is new.</summary>
    public void Bind(int width, int height)
    {
        if ((width, height) != (Width, Height))
            Allocate(width, height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
    }

    public void Dispose()
    {
        // GL ignores the name 0, so this may run before the first allocation or twice in a row.
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
        gl.DeleteRenderbuffer(_depth);
        (Framebuffer, Texture, _depth, Width, Height) = (0, 0, 0, 0, 0);
    }

    private void Allocate(int width, int height)
    {
        const FramebufferTarget Target = FramebufferTarget.Framebuffer;
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;

        Dispose();
        Texture = GlTextures.Create(gl, new TextureLayout(width, height, Mipmaps: false), []);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(Target, Framebuffer);
        gl.FramebufferTexture2D(Target, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        if (hasDepth)
        {
            _depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(Buffer, _depth);
            gl.RenderbufferStorage(Buffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(Target, FramebufferAttachment.DepthAttachment, Buffer, _depth);
        }

        // The size is stored only after this check. A failure leaves it at 0 x 0, so the next Bind
        // with a real size allocates again.
        if (gl.CheckFramebufferStatus(Target) != GLEnum.FramebufferComplete)
            throw new PlatformException($"The graphics driver cannot draw a picture of {width} x {height} pixels.");
        (Width, Height) = (width, height);
    }
}

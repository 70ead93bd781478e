using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Silk.NET.OpenGL;
using Shader = Quillmar.Engine.Shader;
using TextureLayout = Quillmar.Engine.TextureLayout;

namespace Quillmar.Platform;

/// <summary>Draws with OpenGL 3.3, on the thread where the context is current. Dispose it before its window.</summary>
public sealed class GlGraphics : IGraphics, IDisposable
{
    private readonly GL _gl;
    private readonly bool _isSoftware;
    private readonly bool _fixedStorage;
    private readonly BatchPrograms _programs;
    private readonly GeometryBuffers _geometry;
    private readonly FullSizeSamplers _samplers;
    private readonly RenderTarget _mask;
    private readonly RenderTarget? _offscreen;
    private readonly int _largestViewport;
    private BlurPass? _blur;
    private GlLoader? _loader;
    private bool _hasNoLoader;
    private int _width;
    private int _height;
    private Matrix4x4 _clipToGuardBand = Matrix4x4.Identity;

    /// <param name="offscreen">Draws into a picture of the game's screen size, whatever the window's is.</param>
    public GlGraphics(GL gl, bool offscreen = false)
    {
        _gl = gl;
        _isSoftware = SoftwareRenderer.IsInUse(gl);
        _fixedStorage = GlTextures.HasFixedStorage(gl);
        if (_isSoftware)
            SoftwareRenderer.KeepFreedMemory();
        TexturesPerBatch = _isSoftware ? 1 : TextureSlots.Capacity;

        _programs = new BatchPrograms(gl);
        _geometry = new GeometryBuffers(gl);
        _samplers = new FullSizeSamplers(gl);
        _mask = new RenderTarget(gl);
        _offscreen = offscreen ? new RenderTarget(gl, hasDepth: true) : null;
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        if (_isSoftware)
        {
            Span<int> largest = stackalloc int[2];
            gl.GetInteger(GetPName.MaxViewportDims, largest);
            _largestViewport = Math.Min(largest[0], largest[1]);
        }
    }

    /// <summary>
    /// One on the software renderer, where a draw call is cheap, every texture of a batch is sampled for every pixel,
    /// and each new mix of textures stalls a frame to compile.
    /// </summary>
    public int TexturesPerBatch { get; init; }

    /// <summary>
    /// The window whose context this draws in. With it, the textures that a loading screen asks for ahead are made on
    /// a thread of their own, in a context that shares them, and a frame handed over to it is shown before the next
    /// one draws over it.
    /// </summary>
    public GameWindow? Window { get; init; }

    private uint ScreenBuffer => _offscreen?.Framebuffer ?? 0;

    public int CreateTexture(TextureLayout layout, ReadOnlySpan<byte> pixels)
    {
        var texture = GlTextures.Create(_gl, layout, pixels, blendMipmaps: !_isSoftware, _fixedStorage);
        _samplers.NoteCreated(texture, layout.Repeats);
        return (int)texture;
    }

    public void UpdateTexture(int handle, TextureLayout layout, PixelRegion region, ReadOnlySpan<byte> pixels) =>
        GlTextures.Write(_gl, (uint)handle, layout, region, pixels);

    public PendingTexture? BeginTexture(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands)
    {
        if (Window is null || _hasNoLoader)
            return null;

        try
        {
            _loader ??= new GlLoader(Window, _gl, blendMipmaps: !_isSoftware, _fixedStorage, GlLoader.ThreadsWorthHaving);
        }
        catch (PlatformException failure)
        {
            // Everything is then uploaded here, as it would be without a window.
            Log.Warning($"[GlGraphics] Textures are uploaded on the drawing thread alone: {failure.Message}");
            _hasNoLoader = true;
            return null;
        }

        return _loader.Begin(layout, bands, texture => _samplers.NoteCreated((uint)texture, layout.Repeats));
    }

    public void DeleteTexture(int handle)
    {
        _samplers.NoteDeleted((uint)handle);
        _gl.DeleteTexture((uint)handle);
    }

    public void BeginFrame(int width, int height)
    {
        Window?.ShowWaitingFrame();
        (_width, _height) = (width, height);
        _offscreen?.Bind(width, height);
    }

    public void Clear(Rect area, Color color)
    {
        BindScreen();
        if (area != new Rect(0, 0, _width, _height))
            _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        _gl.ClearColor(color.R, color.G, color.B, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _gl.Disable(EnableCap.ScissorTest);
    }

    public void Draw(in CameraPass pass)
    {
        _geometry.Fill(pass.Vertices, pass.Indices);
        SetViewport(pass.Viewport);
        _gl.Enable(EnableCap.Blend);
        DrawSpriteMasks(pass);
        BindScreen();
        DrawDepthMasks(pass);
        foreach (ref readonly var batch in pass.Batches)
        {
            if (batch.Shading is { IsSpriteMask: false, Shader: not Shader.DepthMask })
                Draw(batch, pass);
        }

        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.ScissorTest);
    }

    public void Blur(Rect area, Vector2 deviation)
    {
        _samplers.Reset();
        (_blur ??= new BlurPass(_gl)).Apply(ScreenBuffer, area, deviation);
    }

    /// <summary>The frame that was drawn last. In a window, call it before the frame is presented.</summary>
    public Screenshot Capture()
    {
        if (_width == 0)
            throw new InvalidOperationException("No frame has been drawn yet.");

        var pixels = new Color32[_width * _height];
        BindScreen();
        _gl.ReadPixels(0, 0, (uint)_width, (uint)_height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return new Screenshot(_width, _height, pixels);
    }

    public void Dispose()
    {
        _programs.Dispose();
        _loader?.Dispose();
        _geometry.Dispose();
        _samplers.Dispose();
        _mask.Dispose();
        _offscreen?.Dispose();
        _blur?.Dispose();
    }

    private void BindScreen() => _gl.BindFramebuffer(FramebufferTarget.Framebuffer, ScreenBuffer);

    /// <summary>The masks go into a texture rather than a stencil, which gives their holes smooth edges.</summary>
    private void DrawSpriteMasks(in CameraPass pass)
    {
        var isNeeded = false;
        foreach (ref readonly var batch in pass.Batches)
            isNeeded |= batch.Shading.Masking != MaskInteraction.None;
        if (!isNeeded)
            return;

        _mask.Bind(_width, _height);
        _gl.ClearColor(0, 0, 0, 0);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        foreach (ref readonly var batch in pass.Batches)
        {
            if (batch.Shading.IsSpriteMask)
                Draw(batch, pass);
        }

        GlTextures.Bind(_gl, BatchPrograms.MaskUnit, _mask.Texture);
        _gl.ActiveTexture(TextureUnit.Texture0);
    }

    /// <summary>Leaves the depth test on. A camera without masks never touches the depth buffer.</summary>
    private void DrawDepthMasks(in CameraPass pass)
    {
        var hasBegun = false;
        foreach (ref readonly var batch in pass.Batches)
        {
            if (batch.Shading.Shader != Shader.DepthMask)
                continue;

            if (!hasBegun)
            {
                hasBegun = true;
                _gl.Enable(EnableCap.DepthTest);
                _gl.DepthMask(true);
                _gl.Clear(ClearBufferMask.DepthBufferBit);
                _gl.ColorMask(false, false, false, false);
            }

            Draw(batch, pass);
        }

        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(false);
    }

    /// <summary>
    /// The software renderer has no guard band: a triangle that crosses the edge of the viewport is cut in the clipper,
    /// and each batch with such a triangle takes its slow path whole. So it draws in a viewport three times the size,
    /// scissored to the camera's own, where the sprites that hang over the edge need no cutting.
    /// </summary>
    private void SetViewport(Rect viewport)
    {
        var (x, y, width, height) = ((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        if (_largestViewport < 3 * Math.Max(width, height))
        {
            _gl.Viewport(x, y, (uint)width, (uint)height);
            _clipToGuardBand = Matrix4x4.Identity;
            return;
        }

        _gl.Viewport(x - width, y - height, (uint)(3 * width), (uint)(3 * height));
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(x, y, (uint)width, (uint)height);
        _clipToGuardBand = Matrix4x4.CreateScale(1 / 3f, 1 / 3f, 1);
    }

    private void Draw(in Batch batch, in CameraPass pass)
    {
        _programs.Use(batch, pass.WorldToClip * _clipToGuardBand);

        // Only the software renderer pays for mipmaps that a batch does not need.
        var isFullSize = _isSoftware && !batch.MayShrinkTextures;
        for (var unit = BatchPrograms.UnitsOf(batch) - 1; unit >= 0; unit--)
        {
            var texture = (uint)batch.TextureAt(Math.Min(unit, batch.TextureCount - 1));
            GlTextures.Bind(_gl, unit, texture);
            _samplers.Set(unit, texture, isFullSize);
        }

        _geometry.Draw(batch);
    }
}

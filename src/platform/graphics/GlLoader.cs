using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Threading;
using Quillmar.Engine;
using SDL;
using Silk.NET.OpenGL;
using TextureLayout = Quillmar.Engine.TextureLayout;

namespace Quillmar.Platform;

/// <summary>
/// Makes textures on a thread of its own, in a context that shares them with the window's. A large picture's fresh
/// memory, decoding and copying then run beside the frames and the loading steps of the drawing thread.
/// </summary>
internal sealed unsafe class GlLoader : IDisposable
{
    private readonly GameWindow _window;
    private readonly GL _gl;
    private readonly bool _blendMipmaps;
    private readonly SDL_GLContextState* _context;
    private readonly BlockingCollection<(TextureLayout Layout, IEnumerable<ReadOnlyMemory<byte>> Bands, PendingTexture Pending)> _work = [];
    private readonly Thread _thread;

    /// <summary>On the drawing thread, where the window's context is current.</summary>
    public GlLoader(GameWindow window, GL gl, bool blendMipmaps)
    {
        (_window, _gl, _blendMipmaps) = (window, gl, blendMipmaps);
        _context = window.CreateSharedContext();
        _thread = new Thread(Run) { IsBackground = true, Name = "Texture loader" };
        _thread.Start();
    }

    /// <param name="taken">As <see cref="PendingTexture"/>'s.</param>
    public PendingTexture Begin(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands, Action<int> taken)
    {
        var pending = new PendingTexture(taken);
        _work.Add((layout, bands, pending));
        return pending;
    }

    /// <summary>Finishes what was begun, so that every pending texture gets its handle or its failure.</summary>
    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _work.Dispose();
        GameWindow.DestroyContext(_context);
    }

    private void Run()
    {
        if (!_window.MakeCurrent(_context))
        {
            var failure = new PlatformException($"The loading context could not be made current ({SDL3.SDL_GetError()}).");
            foreach (var (_, _, pending) in _work.GetConsumingEnumerable())
                pending.Failed(failure);
            return;
        }

        foreach (var (layout, bands, pending) in _work.GetConsumingEnumerable())
        {
            // One dropped while it waited is not decoded at all.
            if (!pending.IsDropped)
                Make(layout, bands, pending);
        }

        _window.MakeCurrent(null);
    }

    private void Make(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands, PendingTexture pending)
    {
        var (texture, top) = (GlTextures.Create(_gl, layout, [], _blendMipmaps), 0);
        try
        {
            foreach (var band in bands)
            {
                var rows = band.Length / layout.BytesPerRow;
                GlTextures.Write(_gl, texture, layout, new PixelRegion(0, top, layout.Width, rows), band.Span);
                top += rows;
            }

            // The drawing thread's context sees it whole only once it is finished here. Left bound here, it would
            // outlive its deletion there until the next one was made.
            _gl.BindTexture(TextureTarget.Texture2D, 0);
            _gl.Finish();
            if (!pending.Made((int)texture))
                _gl.DeleteTexture(texture);
        }
        catch (Exception failure)
        {
            _gl.DeleteTexture(texture);
            _gl.Finish();
            pending.Failed(failure);
        }
    }
}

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
/// Makes textures on threads of its own, each in a context that shares them with the window's. A large picture's fresh
/// memory, decoding and copying then run beside the frames and the loading steps of the drawing thread, and a level's
/// pictures beside one another.
/// </summary>
internal sealed unsafe class GlLoader : IDisposable
{
    private readonly GameWindow _window;
    private readonly GL _gl;
    private readonly bool _blendMipmaps;
    private readonly bool _fixedStorage;
    private readonly List<nint> _contexts = [];
    private readonly BlockingCollection<(TextureLayout Layout, IEnumerable<ReadOnlyMemory<byte>> Bands, PendingTexture Pending)> _work = [];
    private readonly List<Thread> _threads = [];
    private int _working;

    /// <summary>On the drawing thread, where the window's context is current. Fails if not even one context can be made.</summary>
    /// <param name="threads">At most so many; fewer if the driver gives fewer contexts.</param>
    public GlLoader(GameWindow window, GL gl, bool blendMipmaps, bool fixedStorage, int threads)
    {
        (_window, _gl, _blendMipmaps, _fixedStorage) = (window, gl, blendMipmaps, fixedStorage);
        for (var i = 0; i < threads; i++)
        {
            try
            {
                _contexts.Add((nint)window.CreateSharedContext());
            }
            catch (PlatformException) when (i > 0)
            {
                break;
            }
        }

        _working = _contexts.Count;
        foreach (var context in _contexts)
        {
            var thread = new Thread(() => Run((SDL_GLContextState*)context)) { IsBackground = true, Name = "Texture loader" };
            _threads.Add(thread);
            thread.Start();
        }
    }

    /// <summary>How many threads it would be worth giving the textures on this machine.</summary>
    public static int ThreadsWorthHaving => Math.Clamp((Environment.ProcessorCount / 2) - 1, 1, 3);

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
        foreach (var thread in _threads)
            thread.Join();
        _work.Dispose();
        foreach (var context in _contexts)
            GameWindow.DestroyContext((SDL_GLContextState*)context);
    }

    private void Run(SDL_GLContextState* context)
    {
        // Another thread's context may yet work; the last to fail fails what is left.
        if (!_window.MakeCurrent(context))
        {
            var failure = new PlatformException($"The loading context could not be made current ({SDL3.SDL_GetError()}).");
            if (Interlocked.Decrement(ref _working) == 0)
            {
                foreach (var (_, _, pending) in _work.GetConsumingEnumerable())
                    pending.Failed(failure);
            }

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
        var (texture, top) = (GlTextures.Create(_gl, layout, [], _blendMipmaps, _fixedStorage), 0);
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

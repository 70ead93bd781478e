using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>The textures that are on the graphics card. It does not keep them alive.</summary>
internal sealed class ResidentTextures(IGraphics graphics)
{
    private readonly Dictionary<int, (WeakReference<Texture> Texture, int Bytes)> _byHandle = [];
    private readonly List<Texture> _changed = [];
    private readonly List<Texture> _pending = [];
    private int _collectionsSeen;
    private int _frame;

    /// <summary>Since it was last reset.</summary>
    public int Uploads { get; set; }

    public long Bytes { get; private set; }

    /// <summary>Uploads whatever the graphics card lacks of a texture and returns its handle.</summary>
    public int Prepare(Texture texture)
    {
        texture.DrawnInFrame = _frame;
        if (texture.Pending is not null)
            Take(texture);
        if (texture.Handle == 0 || texture.Changed.Width > 0)
            Upload(texture);
        return texture.Handle;
    }

    /// <summary>
    /// Has the graphics facility make a texture that is decoded in bands on a thread of its own, where it can. Those
    /// decoded on demand are the large ones, and no one writes to them.
    /// </summary>
    public void BeginAhead(Texture texture)
    {
        if (texture is not { Handle: 0, Pending: null, Bands: { } bands })
            return;

        texture.Pending = graphics.BeginTexture(texture.Layout, bands);
        if (texture.Pending is not null)
            _pending.Add(texture);
    }

    /// <summary>Takes the handles of what has been made on the graphics facility's thread, without waiting.</summary>
    public void TakeMade()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Pending is { IsDone: true })
                Take(_pending[i]);
        }
    }

    /// <summary>As <see cref="Prepare"/>, but one being made on the graphics facility's thread is left to it.</summary>
    public void Preload(Texture texture)
    {
        if (texture.Pending is null)
            Prepare(texture);
    }

    /// <summary>An uploaded texture has been written to since.</summary>
    public void NoteChanged(Texture texture) => _changed.Add(texture);

    /// <summary>
    /// Uploads what has been written to textures on the graphics card, before the frame draws anything: a software
    /// renderer would otherwise have to finish the draws that read a texture before it could change it.
    /// </summary>
    public void UploadChanged()
    {
        foreach (var texture in _changed)
        {
            if (texture.Handle != 0 && texture.Changed.Width > 0)
                Upload(texture);
        }

        _changed.Clear();
    }

    /// <summary>Frees the texture's graphics memory. One still being made is dropped, without waiting for it.</summary>
    public void Release(Texture texture)
    {
        if (texture.Pending is { } pending && pending.TryDrop())
        {
            texture.Pending = null;
            _pending.Remove(texture);
        }
        else if (texture.Pending is not null)
        {
            Take(texture);
        }

        if (texture.Handle != 0)
            Delete(texture.Handle);
        texture.Handle = 0;
    }

    /// <summary>
    /// Frees the pictures decoded on demand that are not among those given and that the frame just drawn did not draw,
    /// and drops those still being made. Those written in memory stay, since each would go up again whole.
    /// </summary>
    public void ReleaseAllBut(IReadOnlySet<Texture> held)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i] is var texture && texture.DrawnInFrame < _frame && !held.Contains(texture))
                Release(texture);
        }

        foreach (var (handle, entry) in _byHandle)
        {
            if (!entry.Texture.TryGetTarget(out var texture))
                Delete(handle);
            else if (texture.IsDecodedOnDemand && texture.DrawnInFrame < _frame && !held.Contains(texture))
                Release(texture);
        }
    }

    /// <summary>Frees what the garbage collector has found unused, and begins the count of a new frame.</summary>
    public void Sweep()
    {
        _frame++;
        if (_collectionsSeen == GC.CollectionCount(0))
            return;

        _collectionsSeen = GC.CollectionCount(0);
        foreach (var (handle, entry) in _byHandle)
        {
            if (!entry.Texture.TryGetTarget(out _))
                Delete(handle);
        }
    }

    private void Upload(Texture texture)
    {
        var (layout, changed) = (texture.Layout, texture.Changed);
        texture.Changed = default;
        Uploads++;
        if (texture.Handle != 0)
        {
            // The smaller levels are made from whole rows.
            if (layout.Mipmaps)
            {
                var (top, end) = Mipmaps.Aligned(layout, changed.Top, changed.Top + changed.Height);
                changed = new PixelRegion(0, top, layout.Width, end - top);
            }

            var start = changed.Top * layout.BytesPerRow + changed.Left * layout.BytesPerPixel;
            var length = (changed.Height - 1) * layout.BytesPerRow + changed.Width * layout.BytesPerPixel;
            graphics.UpdateTexture(texture.Handle, layout, changed, texture.ReadPixels().Slice(start, length));
            return;
        }

        Adopt(texture, Create(texture));
    }

    /// <summary>Waits for a texture being made on the graphics facility's thread, if need be.</summary>
    private void Take(Texture texture)
    {
        var pending = texture.Pending!;
        texture.Pending = null;
        _pending.Remove(texture);
        Uploads++;
        int handle;
        try
        {
            handle = pending.Take();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            handle = Blank();
        }

        Adopt(texture, handle);
    }

    private void Adopt(Texture texture, int handle)
    {
        texture.Handle = handle;
        _byHandle[handle] = (new WeakReference<Texture>(texture), texture.Layout.ByteCount);
        Bytes += texture.Layout.ByteCount;

        // The collector sees only a small object, and would otherwise be in no hurry to find it unused.
        GC.AddMemoryPressure(texture.Layout.ByteCount);
    }

    private int Blank() => graphics.CreateTexture(new TextureLayout(1, 1), [0, 0, 0, 0]);

    private int Create(Texture texture)
    {
        try
        {
            return texture.Bands is { } bands
                ? CreateInBands(texture.Layout, bands)
                : graphics.CreateTexture(texture.Layout, texture.ReadPixels());
        }
        catch (Exception failure)
        {
            // A damaged picture is reported once and stays blank, instead of being decoded again each frame.
            Log.Exception(failure);
            return Blank();
        }
    }

    private int CreateInBands(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands)
    {
        var (handle, top) = (graphics.CreateTexture(layout, []), 0);
        try
        {
            foreach (var band in bands)
            {
                var rows = band.Length / layout.BytesPerRow;
                graphics.UpdateTexture(handle, layout, new PixelRegion(0, top, layout.Width, rows), band.Span);
                top += rows;
            }

            return handle;
        }
        catch
        {
            graphics.DeleteTexture(handle);
            throw;
        }
    }

    private void Delete(int handle)
    {
        _byHandle.Remove(handle, out var entry);
        graphics.DeleteTexture(handle);
        Bytes -= entry.Bytes;
        GC.RemoveMemoryPressure(entry.Bytes);
    }
}

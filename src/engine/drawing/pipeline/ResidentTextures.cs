using System;
using System.Collections.Generic;

namespace Quillmar.Engine;

/// <summary>The textures that are on the graphics card. It does not keep them alive.</summary>
internal sealed class ResidentTextures(IGraphics graphics)
{
    private readonly Dictionary<int, (WeakReference<Texture> Texture, int Bytes)> _byHandle = [];
    private int _collectionsSeen;

    /// <summary>Since it was last reset.</summary>
    public int Uploads { get; set; }

    public long Bytes { get; private set; }

    /// <summary>Uploads whatever the graphics card lacks of a texture and returns its handle.</summary>
    public int Prepare(Texture texture)
    {
        if (texture.Handle == 0 || texture.ChangedRows.End > 0)
            Upload(texture);
        return texture.Handle;
    }

    public void Release(Texture texture)
    {
        if (texture.Handle != 0)
            Delete(texture.Handle);
        texture.Handle = 0;
    }

    /// <summary>Frees what the garbage collector has found unused.</summary>
    public void Sweep()
    {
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
        var (layout, (top, end)) = (texture.Layout, texture.ChangedRows);
        texture.ChangedRows = default;
        Uploads++;
        if (texture.Handle != 0)
        {
            (top, end) = Mipmaps.Aligned(layout, top, end);
            var rows = texture.ReadPixels()[(top * layout.BytesPerRow)..(end * layout.BytesPerRow)];
            graphics.UpdateTexture(texture.Handle, layout, top, rows);
            return;
        }

        texture.Handle = Create(texture);
        _byHandle[texture.Handle] = (new WeakReference<Texture>(texture), layout.ByteCount);
        Bytes += layout.ByteCount;

        // The collector sees only a small object, and would otherwise be in no hurry to find it unused.
        GC.AddMemoryPressure(layout.ByteCount);
    }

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
            return graphics.CreateTexture(new TextureLayout(1, 1), [0, 0, 0, 0]);
        }
    }

    private int CreateInBands(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands)
    {
        var (handle, top) = (graphics.CreateTexture(layout, []), 0);
        try
        {
            foreach (var band in bands)
            {
                graphics.UpdateTexture(handle, layout, top, band.Span);
                top += band.Length / layout.BytesPerRow;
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

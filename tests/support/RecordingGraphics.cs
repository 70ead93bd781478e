using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Quillmar.Engine;

namespace Quillmar.Testing;

/// <summary>Keeps what the last frame asked of the graphics card.</summary>
public sealed class RecordingGraphics : IGraphics
{
    private int _lastHandle;

    public int TexturesPerBatch => 2;

    private readonly List<string> _upcomingSteps = [];

    public int Frames { get; private set; }

    /// <summary>Switch it off to measure what the engine itself allocates.</summary>
    public bool IsRecording { get; set; } = true;

    /// <summary>
    /// What the last frame did, in order: its texture updates, which come before it begins, its clears and its draws.
    /// </summary>
    public List<string> Steps { get; } = [];

    public List<DrawVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public List<Batch> Batches { get; } = [];

    public HashSet<int> Textures { get; } = [];

    /// <summary>Of each texture made on the drawing thread, by its handle.</summary>
    public Dictionary<int, TextureLayout> Layouts { get; } = [];

    /// <summary>Every texture that a batch has been drawn with, in any frame so far.</summary>
    public HashSet<int> EverDrawn { get; } = [];

    /// <summary>Set, textures asked for ahead wait here, each to be made or failed by the test.</summary>
    public List<(PendingTexture Pending, byte[] Pixels)>? Ahead { get; set; }

    /// <summary>Set, textures asked for ahead are made at once, as by another thread that has a core to itself.</summary>
    public bool MakesAheadAtOnce { get; set; }

    /// <summary>Those made ahead, and those made on the drawing thread a band at a time, as a picture decoded on demand is.</summary>
    public (int Ahead, int InBands) Made { get; private set; }

    /// <summary>Each with its pixels as they were given: rows a whole row of the texture apart.</summary>
    public List<(int Handle, PixelRegion Region, byte[] Pixels)> Updates { get; } = [];

    /// <summary>The x of the middle of each quad, in drawing order.</summary>
    public int[] Quads => [.. Vertices.Chunk(4).Select(quad => (int)MathF.Round(quad.Average(v => v.Position.X)))];

    /// <summary>What each unturned quad covers, in drawing order.</summary>
    public Rect[] Areas =>
        [.. Vertices.Chunk(4).Select(quad => Rect.FromMinMax(quad[0].Position.XY(), quad[2].Position.XY()))];

    public static void Run(Action<HeadlessGame, RecordingGraphics> test)
    {
        var options = new GameOptions { Facilities = () => [new RecordingGraphics()] };
        using var isolated = new IsolatedGame(options, test.Method.Module.Assembly);
        isolated.Run(game => test(game, Application.GetFacility<RecordingGraphics>()));
    }

    public int CreateTexture(TextureLayout layout, ReadOnlySpan<byte> pixels)
    {
        // Bands are written into a texture made empty.
        if (pixels.IsEmpty)
            Made = Made with { InBands = Made.InBands + 1 };
        Textures.Add(++_lastHandle);
        Layouts[_lastHandle] = layout;
        return _lastHandle;
    }

    public void UpdateTexture(int handle, TextureLayout layout, PixelRegion region, ReadOnlySpan<byte> pixels)
    {
        var length = (region.Height - 1) * layout.BytesPerRow + region.Width * layout.BytesPerPixel;
        if (pixels.Length != length)
            throw new ArgumentException($"{region} of {layout} takes {length} bytes, not {pixels.Length}.", nameof(pixels));
        Updates.Add((handle, region, pixels.ToArray()));
        _upcomingSteps.Add("update");
    }

    public PendingTexture? BeginTexture(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands)
    {
        if (MakesAheadAtOnce)
        {
            var made = new PendingTexture();
            Textures.Add(++_lastHandle);
            made.Made(_lastHandle);
            Made = Made with { Ahead = Made.Ahead + 1 };
            return made;
        }

        if (Ahead is null)
            return null;

        var pending = new PendingTexture();
        Ahead.Add((pending, [.. bands.SelectMany(band => band.ToArray())]));
        return pending;
    }

    /// <summary>Makes what waits in <see cref="Ahead"/> as another thread would, and deletes it if it was dropped meanwhile.</summary>
    public int MakeAhead(int index)
    {
        Textures.Add(++_lastHandle);
        if (!Ahead![index].Pending.Made(_lastHandle))
            Textures.Remove(_lastHandle);
        return _lastHandle;
    }

    public void DeleteTexture(int handle) => Textures.Remove(handle);

    public void BeginFrame(int width, int height)
    {
        Frames++;
        Steps.Clear();
        Steps.AddRange(_upcomingSteps);
        _upcomingSteps.Clear();
        Vertices.Clear();
        Indices.Clear();
        Batches.Clear();
    }

    public void Clear(Rect area, Color color) => Steps.Add("clear");

    public void Draw(in CameraPass pass)
    {
        if (!IsRecording)
            return;

        Steps.Add("draw");
        Vertices.AddRange(pass.Vertices);
        Indices.AddRange(pass.Indices);
        Batches.AddRange(pass.Batches);
        foreach (ref readonly var batch in pass.Batches)
        {
            for (var slot = 0; slot < batch.TextureCount; slot++)
                EverDrawn.Add(batch.TextureAt(slot));
        }
    }

    public void Blur(Rect area, Vector2 deviation) => Steps.Add("blur");
}

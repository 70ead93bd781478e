using System;
using System.Collections.Generic;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>The graphics card, as the host offers it. Without this facility the game runs and draws nothing.</summary>
public interface IGraphics
{
    /// <summary>How many textures one batch may use, from 1 to <see cref="TextureSlots.Capacity"/>.</summary>
    int TexturesPerBatch { get; }

    /// <summary>
    /// Returns a handle other than 0. The pixels lie row by row from the top; none leaves them undefined.
    /// </summary>
    int CreateTexture(TextureLayout layout, ReadOnlySpan<byte> pixels);

    /// <summary>
    /// Replaces a region. The pixels start at its upper left corner, and its rows lie a whole row of the texture apart,
    /// so the last of them ends at the region's right edge. A texture with mipmaps is given whole rows.
    /// </summary>
    void UpdateTexture(int handle, TextureLayout layout, PixelRegion region, ReadOnlySpan<byte> pixels);

    /// <summary>
    /// Begins making a texture from bands of whole rows, which it reads on a thread of its own, while frames go on.
    /// Null where it cannot: the texture is then made as it is first drawn.
    /// </summary>
    PendingTexture? BeginTexture(TextureLayout layout, IEnumerable<ReadOnlyMemory<byte>> bands) => null;

    void DeleteTexture(int handle);

    void BeginFrame(int width, int height);

    /// <summary>Fills a rectangle of the screen, given in pixels.</summary>
    void Clear(Rect area, Color color);

    void Draw(in CameraPass pass);

    /// <summary>Blurs what a rectangle of the screen shows by a standard deviation in pixels on each axis.</summary>
    void Blur(Rect area, Vector2 deviation);
}

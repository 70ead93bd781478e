/*
 * Takes the place of a graphics card so that a test can read the quads of a frame as rectangles
 * and colours. A game started with Options gets a fresh recorder, Watch then adds a camera and
 * finds that recorder, and BeginFrame empties Quads before the passes of the frame add to it.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Testing;

namespace Quillmar.Engine.Tests;

/// <summary>Graphics that note the unturned quads of the last frame, from back to front.</summary>
internal sealed class QuadRecorder : IGraphics
{
    private int _textures;

    public static GameOptions Options => new() { Facilities = () => [new QuadRecorder()] };

    public List<(Rect Area, Color32 Color)> Quads { get; } = [];

    public int TexturesPerBatch => 1;

    /// <summary>Sets a camera up that sees about ten units around the origin.</summary>
    public static QuadRecorder Watch()
    {
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        return (QuadRecorder)Application.FindFacility<IGraphics>()!;
    }

    public void BeginFrame(int width, int height) => Quads.Clear();

    public void Draw(in CameraPass pass)
    {
        // Corners 0 and 2 lie opposite each other. A vertex count that is no multiple of four
        // makes the slice throw.
        for (var quad = pass.Vertices; !quad.IsEmpty; quad = quad[4..])
            Quads.Add((Rect.FromMinMax(quad[0].Position.XY(), quad[2].Position.XY()), quad[0].Color));
    }

    /// <summary>
    /// Handles count up from 1, so no two textures share one.
    /// </summary>
    public int CreateTexture(TextureLayout layout, ReadOnlySpan<byte> pixels) => ++_textures;

    public void UpdateTexture(int handle, TextureLayout layout, int top, ReadOnlySpan<byte> rows)
    {
    }

    public void DeleteTexture(int handle)
    {
    }

    public void Clear(Rect area, Color color)
    {
    }

    public void Blur(Rect area, Vector2 deviation)
    {
    }
}

using System;
using System.Numerics;

namespace Quillmar.Engine;

/// <summary>Everything that one camera draws. It starts with an empty depth buffer and no sprite masks.</summary>
public readonly ref struct CameraPass
{
    /// <summary>In pixels.</summary>
    public required Rect Viewport { get; init; }

    public required Matrix4x4 WorldToClip { get; init; }

    public required ReadOnlySpan<DrawVertex> Vertices { get; init; }

    public required ReadOnlySpan<int> Indices { get; init; }

    /// <summary>In drawing order: sprite masks, depth masks, and then what is seen.</summary>
    public required ReadOnlySpan<Batch> Batches { get; init; }
}

/*
 * Keeps one vertex array with a vertex and an index buffer, refilled for each camera. The
 * constructor records the vertex layout once, Fill replaces the contents, and Draw sends one
 * batch's range of indices. Fill leaves the array bound and Draw relies on that, so nothing may
 * bind another array between them.
 */
using System;
using Quillmar.Engine;
using Silk.NET.OpenGL;

namespace Quillmar.Platform;

/// <summary>The vertices and indices of the camera that is being drawn.</summary>
internal sealed unsafe class GeometryBuffers : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _vertices;
    private readonly uint _indices;

    public GeometryBuffers(GL gl)
    {
        _gl = gl;
        (_array, _vertices, _indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        Bind();
        // The vertex array remembers its index buffer but not the array buffer binding, which is
        // why Bind sets only the latter again.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);

        // The fields of DrawVertex, with the edge and the slot read as one.
        Attribute(0, offset: 0, count: 3, VertexAttribPointerType.Float);
        // These offsets are written by hand and must follow any change to DrawVertex; only the
        // stride adapts by itself.
        Attribute(1, offset: 12, count: 4, VertexAttribPointerType.UnsignedByte);
        Attribute(2, offset: 16, count: 2, VertexAttribPointerType.Float);
        Attribute(3, offset: 24, count: 3, VertexAttribPointerType.Float);

        void Attribute(uint location, int offset, int count, VertexAttribPointerType type)
        {
            // Bytes reach the shader scaled from 0 to 255 down to 0 to 1.
            var normalized = type != VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, count, type, normalized, (uint)sizeof(DrawVertex), (void*)offset);
        }
    }

    /// <summary>Fresh storage each time spares waiting for the draws that still read the old one.</summary>
    public void Fill(ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> indices)
    {
        // Without this, the index upload would go to the index buffer of whichever array was
        // bound.
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// OpenGL wants the start in bytes: a first index of 6 becomes 24.
    /// </summary>
    public void Draw(in Batch batch) => _gl.DrawElements(
        PrimitiveType.Triangles,
        (uint)batch.IndexCount,
        DrawElementsType.UnsignedInt,
        (void*)(batch.FirstIndex * sizeof(int)));

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    private void Bind()
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }
}

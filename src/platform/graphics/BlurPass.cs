/*
 * Blurs an area of a framebuffer in place. Apply picks a level from the deviation, shrinks the
 * area down to it, blurs once along each axis and stretches the result back over the area. Each
 * level keeps two render targets, so that a pass never reads the texture it writes. Blending is
 * left off and the program, viewport and vertex array are changed, so later drawing must set its
 * own.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Silk.NET.OpenGL;

namespace Quillmar.Platform;

/// <summary>Halves the picture until a few taps span the blur, blurs it there and stretches it back.</summary>
internal sealed class BlurPass : IDisposable
{
    private const int Levels = 6;

    private readonly GL _gl;
    private readonly uint _program;
    private readonly uint _noVertices;
    private readonly int _deviation;
    private readonly List<(RenderTarget Picture, RenderTarget Scratch)> _levels = [];

    public BlurPass(GL gl)
    {
        _gl = gl;
        _program = GlProgram.Build(gl, "blur");
        _deviation = gl.GetUniformLocation(_program, "deviation");
        // A core profile draws only with a vertex array bound, even one without attributes like
        // this.
        _noVertices = gl.GenVertexArray();
        for (var i = 0; i < Levels; i++)
            _levels.Add((new RenderTarget(gl), new RenderTarget(gl)));
    }

    public void Apply(uint screen, Rect area, Vector2 deviation)
    {
        // The smaller axis decides: a deviation of (10, 6) gives log2(6) = 2.58, so level 2, a
        // quarter of the size. Anything below 2 stays at level 0.
        var level = Math.Clamp((int)MathF.Log2(MathF.Max(MathF.Min(deviation.X, deviation.Y), 1)), 0, Levels - 1);
        var (source, sourceArea) = (screen, area);
        // Level 0 needs one copy at full size, as the screen cannot be both source and target.
        // Deeper levels skip it and halve step by step, because a linear blit reads only the
        // nearest pixels and one big step would miss some.
        for (var i = Math.Min(level, 1); i <= level; i++)
        {
            var smaller = _levels[i].Picture;
            smaller.Bind(Math.Max((int)area.Width >> i, 1), Math.Max((int)area.Height >> i, 1));
            Copy(source, sourceArea, smaller.Framebuffer, smaller.Area);
            (source, sourceArea) = (smaller.Framebuffer, smaller.Area);
        }

        // Shrinking and stretching blur too. Allowing for it lets a growing blur pass the levels without a jump.
        var alreadyBlurred = new Vector2(((1 << 2 * level) - 1) / 4f);
        // Variances add up where deviations do not. At level 2 the allowance is (16 - 1) / 4 =
        // 3.75, so a deviation of 5 leaves the root of 25 - 3.75, about 4.61. Dividing by the
        // area's size makes it a fraction of the picture, valid at whichever level.
        var rest = Vector2.SquareRoot(Vector2.Max(deviation * deviation - alreadyBlurred, Vector2.Zero)) / area.Size;

        var (picture, scratch) = _levels[level];
        _gl.Disable(EnableCap.Blend);
        _gl.UseProgram(_program);
        _gl.BindVertexArray(_noVertices);
        _gl.Viewport(0, 0, (uint)picture.Width, (uint)picture.Height);
        // The first pass works vertically into the scratch, the second horizontally back, so the
        // result ends in the picture.
        Blur(picture, scratch, rest with { X = 0 });
        Blur(scratch, picture, rest with { Y = 0 });
        Copy(picture.Framebuffer, picture.Area, screen, area);
    }

    public void Dispose()
    {
        _gl.DeleteProgram(_program);
        _gl.DeleteVertexArray(_noVertices);
        foreach (var (picture, scratch) in _levels)
        {
            picture.Dispose();
            scratch.Dispose();
        }
    }

    private void Blur(RenderTarget from, RenderTarget to, Vector2 deviation)
    {
        to.Bind(from.Width, from.Height);
        GlTextures.Bind(_gl, 0, from.Texture);
        _gl.Uniform2(_deviation, deviation);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// A scissor test would clip the blit, so it must be off here; GlGraphics turns it off after
    /// each clear and camera.
    /// </summary>
    private void Copy(uint from, Rect source, uint to, Rect target)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(
            (int)source.X, (int)source.Y, (int)source.XMax, (int)source.YMax,
            (int)target.X, (int)target.Y, (int)target.XMax, (int)target.YMax,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
    }
}

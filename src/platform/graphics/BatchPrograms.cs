/*
 * Chooses and readies the shader program for a batch. Use reduces the batch to a Variant, compiles
 * that variant only if the dictionary lacks it, then makes the program current and sets the values
 * that change from batch to batch. Compile sets the texture units once, since a program remembers
 * its uniforms. GlGraphics binds as many textures as UnitsOf says, so both sides must keep using
 * that count.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Quillmar.Engine;
using Silk.NET.OpenGL;
using Shader = Quillmar.Engine.Shader;

namespace Quillmar.Platform;

/// <summary>The variants of the batch shader, each compiled when it is first needed.</summary>
internal sealed class BatchPrograms(GL gl) : IDisposable
{
    /// <summary>
    /// The mask sits just after the picture units, which count from 0. Capacity must stay a power
    /// of two, or UnitsOf could round up onto this unit.
    /// </summary>
    public const int MaskUnit = TextureSlots.Capacity;

    private readonly Dictionary<Variant, Compiled> _compiled = [];

    /// <summary>How many texture units the program of a batch reads. Rounding up keeps the variants few.</summary>
    public static int UnitsOf(in Batch batch) => (int)BitOperations.RoundUpToPowerOf2((uint)batch.TextureCount);

    public unsafe void Use(in Batch batch, Matrix4x4 worldToClip)
    {
        var shading = batch.Shading;
        // Batches with 3 and 4 textures share a variant of 4 units; 5 textures need one of 8.
        var variant = new Variant(shading.Shader, shading.Masking, UnitsOf(batch), batch.HasDistanceFields);
        if (!_compiled.TryGetValue(variant, out var program))
            _compiled[variant] = program = Compile(variant);

        gl.UseProgram(program.Handle);
        // System.Numerics stores matrices by rows for row vectors, and OpenGL reads the same
        // numbers as columns for column vectors, so no transposing is needed.
        gl.UniformMatrix4(program.WorldToClip, 1, transpose: false, &worldToClip.M11);
        gl.Uniform1(program.Amount, shading.Amount);
        gl.Uniform3(program.Band, shading.Band);
    }

    public void Dispose()
    {
        foreach (var program in _compiled.Values)
            gl.DeleteProgram(program.Handle);
    }

    private static string Switch(string name, bool isOn) => $"#define {name} {(isOn ? 1 : 0)}\n";

    private Compiled Compile(Variant variant)
    {
        // The invariant format keeps a decimal point under every culture; a decimal comma would
        // not be a GLSL number.
        var handle = GlProgram.Build(
            gl,
            "batch",
            $"#define TEXTURES {variant.Textures}\n"
            + FormattableString.Invariant($"#define FIELD_SLOPE {DistanceEdge.Slope:F4}\n")
            + Switch("DISTANCE_FIELDS", variant.DistanceFields)
            + Switch("GRAYSCALE", variant.Shader == Shader.Grayscale)
            + Switch("SHINE", variant.Shader == Shader.Shine)
            + Switch("HIGHLIGHT_BAND", variant.Shader == Shader.HighlightBand)
            + Switch("INSIDE_MASK", variant.Masking == MaskInteraction.VisibleInsideMask)
            + Switch("OUTSIDE_MASK", variant.Masking == MaskInteraction.VisibleOutsideMask));

        // Uniform calls write to the current program, so this must precede them.
        gl.UseProgram(handle);
        for (var unit = 0; unit < variant.Textures; unit++)
            gl.Uniform1(Find($"pictures[{unit}]"), unit);
        gl.Uniform1(Find("mask"), MaskUnit);
        return new Compiled(handle, Find("worldToClip"), Find("amount"), Find("band"));

        // A uniform that the variant does not use has location -1, and OpenGL ignores writes to
        // it.
        int Find(string uniform) => gl.GetUniformLocation(handle, uniform);
    }

    private readonly record struct Variant(Shader Shader, MaskInteraction Masking, int Textures, bool DistanceFields);

    private readonly record struct Compiled(uint Handle, int WorldToClip, int Amount, int Band);
}

using System;
using System.Collections.Generic;
using Silk.NET.OpenGL;

namespace Quillmar.Platform;

/// <summary>
/// Reading a texture from its full size alone, for batches that never show one smaller than its own pixels. The picture
/// is the same as with mipmaps, but the software renderer no longer chooses a level for every pixel.
/// </summary>
internal sealed class FullSizeSamplers : IDisposable
{
    private readonly GL _gl;
    private readonly uint _clamped;
    private readonly uint _repeated;
    private readonly HashSet<uint> _repeating = [];
    private readonly uint[] _bound = new uint[BatchPrograms.MaskUnit];

    public FullSizeSamplers(GL gl)
    {
        _gl = gl;
        (_clamped, _repeated) = (Create(GLEnum.ClampToEdge), Create(GLEnum.Repeat));

        uint Create(GLEnum wrap)
        {
            var sampler = gl.GenSampler();
            gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)wrap);
            gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)wrap);
            gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)GLEnum.Linear);
            gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)GLEnum.Linear);
            return sampler;
        }
    }

    public void NoteCreated(uint texture, bool repeats)
    {
        if (repeats)
            _repeating.Add(texture);
    }

    public void NoteDeleted(uint texture) => _repeating.Remove(texture);

    /// <summary>Reads the texture on a unit from its full size, or as the texture itself says.</summary>
    public void Set(int unit, uint texture, bool isFullSize)
    {
        var sampler = !isFullSize ? 0 : _repeating.Contains(texture) ? _repeated : _clamped;
        if (_bound[unit] == sampler)
            return;

        _bound[unit] = sampler;
        _gl.BindSampler((uint)unit, sampler);
    }

    /// <summary>Leaves every unit to its texture's own settings, for drawing that is not a batch.</summary>
    public void Reset()
    {
        for (var unit = 0; unit < _bound.Length; unit++)
            Set(unit, 0, isFullSize: false);
    }

    public void Dispose()
    {
        _gl.DeleteSampler(_clamped);
        _gl.DeleteSampler(_repeated);
    }
}

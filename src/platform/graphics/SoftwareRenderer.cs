using System;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Quillmar.Platform;

/// <summary>What drawing without a graphics card needs to be fast.</summary>
internal static class SoftwareRenderer
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    public static bool IsInUse(GL gl) => gl.GetStringS(StringName.Renderer).Contains("llvmpipe", StringComparison.Ordinal);

    /// <summary>
    /// It allocates and frees megabytes each frame. Left alone, the C library hands them back to the system each time,
    /// and faulting them in again takes longer than setting up the triangles.
    /// </summary>
    public static unsafe void KeepFreedMemory()
    {
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 32 << 20);
        setOption(MapThreshold, 2 << 20);
    }
}

/*
 * Compiles a vertex and a fragment shader, read from the assembly's embedded resources, and links
 * them into a program that the caller must delete. BatchPrograms passes defines to get its
 * variants, BlurPass none. A failed compile or link throws with the driver's log.
 */
using System;
using System.IO;
using Silk.NET.OpenGL;

namespace Quillmar.Platform;

/// <summary>Builds programs from the pairs of files in the shaders folder.</summary>
internal static class GlProgram
{
    public static uint Build(GL gl, string name, string defines = "")
    {
        var program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, name + ".vert");
        Attach(ShaderType.FragmentShader, name + ".frag");
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new PlatformException($"The shader '{name}' did not link: {gl.GetProgramInfoLog(program)}");
        return program;

        void Attach(ShaderType type, string file)
        {
            var shader = gl.CreateShader(type);
            // The version must come before the defines, and the line directive makes the driver's
            // messages count from the top of the shader's own file.
            gl.ShaderSource(shader, $"#version 330 core\n{defines}\n#line 1\n{Read(file)}");
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw new PlatformException($"The shader '{file}' did not compile: {gl.GetShaderInfoLog(shader)}");
            gl.AttachShader(program, shader);
            // Only marks the shader: OpenGL keeps it while it is attached, and frees it with the
            // program.
            gl.DeleteShader(shader);
        }
    }

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)
            ?? throw new InvalidOperationException($"The shader {file} is not built in."));
        return reader.ReadToEnd();
    }
}

/*
 * Builds a linked OpenGL program from vertex and fragment source, and reports OpenGL's error state
 * on request. Link runs Compile once for each stage, and the program it returns is the caller's to
 * delete. When a stage or the link fails, the objects made up to then are deleted and an
 * InvalidOperationException carries the driver's log.
 */
using Silk.NET.OpenGL;

namespace Lamplight.Desktop;

/// <summary>Compiles and links shader programs, and turns OpenGL errors into exceptions that say what was being done.</summary>
internal static class GlProgram
{
    public static uint Link(GL gl, string vertexSource, string fragmentSource)
    {
        var vertex = Compile(gl, ShaderType.VertexShader, vertexSource);
        uint fragment;
        try
        {
            fragment = Compile(gl, ShaderType.FragmentShader, fragmentSource);
        }
        catch (InvalidOperationException)
        {
            // The vertex shader is already made when the fragment stage fails, and only this local
            // holds its id.
            gl.DeleteShader(vertex);
            throw;
        }
        var program = gl.CreateProgram();
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        // OpenGL keeps a deleted shader until no program has it attached, so the program stays
        // usable.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        if (linked == 0)
        {
            // The log goes with the program, so it is read first.
            var log = gl.GetProgramInfoLog(program).TrimEnd();
            gl.DeleteProgram(program);
            throw new InvalidOperationException($"its stages do not link: {log}");
        }
        return program;
    }

    private static uint Compile(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
        {
            var log = gl.GetShaderInfoLog(shader).TrimEnd();
            gl.DeleteShader(shader);
            var stage = type == ShaderType.VertexShader ? "vertex" : "fragment";
            throw new InvalidOperationException($"its {stage} stage does not compile: {log}");
        }
        return shader;
    }

    public static void Check(GL gl, string doing)
    {
        var error = gl.GetError();
        if (error != GLEnum.NoError)
            throw new InvalidOperationException($"OpenGL reported {error} while {doing}.");
    }
}

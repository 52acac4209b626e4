/*
 * Builds a GL program from one variant of a shader source and feeds it uniforms and textures for
 * drawing. The constructor links it, falling back to the broken shader, then looks up the uniforms
 * in the order the source declares them. That order is the contract with Use, which walks the same
 * list to slice the numbers and count texture units. GL calls go to the context current on the
 * calling thread.
 */
using Orvelind.Engine.Graphics;
using Silk.NET.OpenGL;
using UniformType = Orvelind.Engine.Graphics.UniformType;

namespace Orvelind.Desktop;

/// <summary>One compiled variant of a shader.</summary>
internal sealed class GlProgram
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly (UniformType Type, int Location)[] uniforms;

    /// <summary>A variant that does not compile is logged and draws magenta.</summary>
    public GlProgram(GL gl, ShaderSource source, int variant)
    {
        this.gl = gl;
        if (Link(gl, source, variant, out handle) is { } problem)
        {
            EngineLog.Error($"The shader '{source.Name}' does not compile: {problem}");
            Link(gl, ShaderSource.Broken, 0, out handle);
        }
        // A name the linked program lacks, as may happen with the fallback, gets location -1; its
        // entry stays so that the order holds.
        uniforms = [.. source.Uniforms.Select(uniform => (uniform.Type, gl.GetUniformLocation(handle, uniform.Name)))];

        // Uniform1 writes to the current program, so this must come before the samplers get their
        // units.
        gl.UseProgram(handle);
        var unit = 0;
        foreach (var (type, location) in uniforms)
            if (type == UniformType.Texture)
                gl.Uniform1(location, unit++);
    }

    /// <summary>Compiles and links a variant; returns what the compiler says against it, or null when all is well.</summary>
    public static string? Link(GL gl, ShaderSource source, int variant, out uint program)
    {
        program = gl.CreateProgram();
        // The fragment stage is compiled only if the vertex stage succeeded, so one problem is
        // reported at a time.
        var problem =
            Attach(gl, program, ShaderType.VertexShader, source.VertexText(variant))
            ?? Attach(gl, program, ShaderType.FragmentShader, source.FragmentText(variant));
        if (problem is not null)
            return problem;
        gl.LinkProgram(program);
        return gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0 ? gl.GetProgramInfoLog(program).Trim() : null;
    }

    /// <summary>Makes this the current program, with the values that start each span.</summary>
    /// <param name="textures">From the batch's first; every one that the program samples is there.</param>
    public void Use(ReadOnlySpan<float> numbers, ReadOnlySpan<GlTexture?> textures)
    {
        gl.UseProgram(handle);
        var unit = 0;
        foreach (var (type, location) in uniforms)
        {
            // The index is read before the increment, so texture 0 goes to unit 0, matching the
            // constructor's numbering.
            if (type == UniformType.Texture)
                textures[unit]!.Bind(unit++);
            else if (location >= 0)
                Set(type, location, numbers);
            // The enum's number is the count of floats to step over, so it must agree with what
            // Set reads. Absent uniforms are stepped over too, keeping later ones aligned.
            numbers = numbers[(int)type..];
        }
    }

    private void Set(UniformType type, int location, ReadOnlySpan<float> value)
    {
        switch (type)
        {
            case UniformType.Float:
                gl.Uniform1(location, 1, value);
                break;
            case UniformType.Vector2:
                gl.Uniform2(location, 1, value);
                break;
            case UniformType.Vector3:
                gl.Uniform3(location, 1, value);
                break;
            case UniformType.Vector4:
                gl.Uniform4(location, 1, value);
                break;
            case UniformType.Matrix:
                // Without transposing, the 16 floats are taken column by column.
                gl.UniformMatrix4(location, 1, transpose: false, value);
                break;
        }
    }

    private static string? Attach(GL gl, uint program, ShaderType stage, string text)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, text);
        gl.CompileShader(shader);
        var failed = gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0;
        var problem = failed ? gl.GetShaderInfoLog(shader).Trim() : null;
        gl.AttachShader(program, shader);
        // An attached shader is only marked for deletion here; GL frees it once the program lets
        // go of it.
        gl.DeleteShader(shader);
        return problem;
    }
}

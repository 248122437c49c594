/*
 * Compiles one source text twice, as vertex and as fragment shader, and links the two into a
 * program. The constructor also sets what stays fixed: each sampler's texture unit and the binding
 * point of the frame block. Afterwards Use must come before Set and SetParameters, because these
 * write to the program that is current.
 */
using Silk.NET.OpenGL;

namespace Ombrix.Desktop.Rendering;

/// <summary>One compiled variant of a shader file.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly uint program;
    readonly Dictionary<string, int> locations = [];
    readonly List<string> changedParameters = [];

    /// <summary>The source holds both stages, and tells them apart by VERTEX.</summary>
    public ShaderProgram(GL gl, string name, string source)
    {
        this.gl = gl;
        program = gl.CreateProgram();
        // The version must stand before all other code, so it is put in front here, and the source
        // must not bring its own.
        Attach(ShaderType.VertexShader, name, $"#version 330 core\n#define VERTEX\n#define VARYING out\n{source}");
        Attach(ShaderType.FragmentShader, name, $"#version 330 core\n#define VARYING in\n{source}");
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader \"{name}\" does not link: {gl.GetProgramInfoLog(program)}");

        // Uniform1 writes to the current program, so this one must be in use before the samplers
        // are set.
        Use();
        foreach (var sampler in Enum.GetValues<Sampler>())
            gl.Uniform1(LocationOf(sampler.ToString()), (int)sampler);
        // OpenGL answers with the highest uint when the program has no such block.
        if (gl.GetUniformBlockIndex(program, "Frame") is var block and not uint.MaxValue)
            gl.UniformBlockBinding(program, block, FrameUniforms.Binding);
    }

    public void Use() => gl.UseProgram(program);

    /// <summary>
    /// False also for a uniform that is declared but has no effect on the result, since the linker
    /// may remove it.
    /// </summary>
    public bool Reads(string uniform) => LocationOf(uniform) >= 0;

    public void Set(string uniform, Vector4 value) => gl.Uniform4(LocationOf(uniform), value.X, value.Y, value.Z, value.W);

    /// <summary>Parameters that the last material set and this one does not go back to zero.</summary>
    public void SetParameters(Dictionary<string, Vector4> parameters)
    {
        // Uniforms keep their values in the program between materials. If one material sets a
        // parameter and the next lacks it, the old value would otherwise show on the second.
        foreach (var name in changedParameters)
            Set(name, default);
        changedParameters.Clear();
        foreach (var (name, value) in parameters)
        {
            Set(name, value);
            changedParameters.Add(name);
        }
    }

    public void Dispose() => gl.DeleteProgram(program);

    int LocationOf(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
            locations[uniform] = location = gl.GetUniformLocation(program, uniform);
        // A missing uniform has location -1, which is remembered too; OpenGL silently ignores
        // writes to it.
        return location;
    }

    void Attach(ShaderType stage, string name, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"The shader \"{name}\" does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(program, shader);
        // The shader lives on while it is attached, and goes when the program is deleted.
        gl.DeleteShader(shader);
    }
}

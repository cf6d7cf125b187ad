/*
 * Turns fragment sources into linked programs and feeds them their values, blending and view
 * projection. Build links a source and lists its uniforms; a position in that list is the number
 * FindParameter hands out and UseProgram takes back with each value. Handle 0 stands for the
 * sprite program, which is kept outside the table. The current program and blend mode mirror the
 * driver's state, so a change made around Use or ApplyBlend would leave them stale.
 */
using Silk.NET.OpenGL;

namespace Lamplight.Desktop;

internal sealed unsafe partial class GlGraphicsDevice
{
    private const string ViewProjectionName = "viewProjection";
    private const string MainTextureName = "_MainTex";
    private const string TexelSizeName = "_MainTex_TexelSize";

    private readonly GlProgramInfo spriteProgram;
    private readonly Dictionary<int, GlProgramInfo> programs = [];
    private GlProgramInfo current;
    /// <summary>
    /// Null until the first ApplyBlend, so that call reaches the driver whatever its mode.
    /// </summary>
    private BlendMode? blend;
    /// <summary>
    /// Uniforms belong to a program, so the matrix is kept here to be sent again after a switch.
    /// </summary>
    private Matrix4x4 viewProjection = Matrix4x4.Identity;

    /// <summary>A linked program with its parameters in the order they are found; samplers have their units.</summary>
    private sealed class GlProgramInfo(uint id)
    {
        public readonly uint Id = id;
        public readonly List<GlUniform> Parameters = [];
        public readonly Dictionary<string, int> ByName = new(StringComparer.Ordinal);
        public int ViewProjection = -1;
        public int TexelSize = -1;
    }

    /// <summary>
    /// Unit is -1 for anything but a 2D sampler, 0 for the main texture and 1 upwards for the other
    /// samplers.
    /// </summary>
    private readonly record struct GlUniform(int Location, UniformType Type, int Unit);

    public int CreateProgram(string fragmentSource)
    {
        var info = Build(fragmentSource);
        programs[(int)info.Id] = info;
        return (int)info.Id;
    }

    public void DeleteProgram(int program)
    {
        if (!programs.Remove(program, out var info))
            return;
        // GL keeps a program alive while it is in use, so the sprite program takes over before the
        // deletion.
        if (current == info)
            Use(spriteProgram);
        gl.DeleteProgram(info.Id);
    }

    /// <summary>
    /// Gives -1 for an unknown program or name, for handle 0, and for the view projection, which
    /// Build leaves out of ByName.
    /// </summary>
    public int FindParameter(int program, string name) =>
        programs.TryGetValue(program, out var info) && info.ByName.TryGetValue(name, out var index) ? index : -1;

    public void UseProgram(int program, BlendMode blend, ReadOnlySpan<ProgramValue> values)
    {
        var info = program == 0 ? spriteProgram : programs[program];
        if (info != current)
        {
            // A uniform call writes to the program in use, so the switch comes before the matrix
            // and the values.
            Use(info);
            SetViewProjection();
        }
        ApplyBlend(blend);
        foreach (var value in values)
            Set(info.Parameters[value.Parameter], value);
    }

    private void Set(in GlUniform uniform, in ProgramValue value)
    {
        var v = value.Value;
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, v.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, v.X, v.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, v.X, v.Y, v.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, v.X, v.Y, v.Z, v.W);
                break;
            case UniformType.Int:
            case UniformType.Bool:
                // Whole numbers travel as floats and are rounded, halves to even: 2.7 becomes 3,
                // and 0.5 becomes 0, which a bool reads as false.
                gl.Uniform1(uniform.Location, (int)MathF.Round(v.X));
                break;
            // Unit 0 is left to the texture that Draw binds. The active unit returns to 0 because
            // the device's other binds act on whichever unit is active.
            case UniformType.Sampler2D when uniform.Unit > 0:
                gl.ActiveTexture(TextureUnit.Texture0 + uniform.Unit);
                gl.BindTexture(TextureTarget.Texture2D, (uint)value.Texture);
                gl.ActiveTexture(TextureUnit.Texture0);
                break;
        }
    }

    private void Use(GlProgramInfo info)
    {
        current = info;
        gl.UseProgram(info.Id);
    }

    private void SetViewProjection()
    {
        if (current.ViewProjection < 0)
            return;
        // The engine's matrices act on row vectors; read column-major, the same floats act on GLSL's column vectors.
        var m = viewProjection;
        gl.UniformMatrix4(current.ViewProjection, 1, false, (float*)&m);
    }

    private void ApplyBlend(BlendMode mode)
    {
        if (blend == mode)
            return;
        blend = mode;
        switch (mode)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.One, BlendingFactor.Zero, BlendingFactor.One);
                break;
            default:
                gl.Enable(EnableCap.Blend);
                // Alpha has its own source factor of one, so coverage adds up: 0.5 drawn over 0.5
                // gives 0.5 + 0.5 * 0.5 = 0.75, where the colour's factor would give 0.5.
                gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One,
                    BlendingFactor.OneMinusSrcAlpha);
                break;
        }
    }

    /// <summary>Links the shared vertex stage with a fragment stage and learns the parameters it reads.</summary>
    private GlProgramInfo Build(string fragmentSource)
    {
        var id = GlProgram.Link(gl, GlShaders.SpriteVertex, GlShaders.FragmentPrelude + fragmentSource);
        var info = new GlProgramInfo(id);
        gl.UseProgram(id);
        gl.GetProgram(id, ProgramPropertyARB.ActiveUniforms, out var count);
        var units = 1;
        for (uint i = 0; i < count; i++)
        {
            var name = gl.GetActiveUniform(id, i, out _, out var type);
            // GL reports an array by its first element; "weights[0]" is stored as "weights", so
            // callers can look up the plain name.
            if (name.EndsWith("[0]", StringComparison.Ordinal))
                name = name[..^3];
            var location = gl.GetUniformLocation(id, name);
            if (name == ViewProjectionName)
            {
                info.ViewProjection = location;
                continue;
            }
            if (name == TexelSizeName)
                info.TexelSize = location;
            // Samplers found as _MainTex, noise, mask get units 0, 1, 2. The unit is set once
            // here, and Set later only binds textures to it.
            var unit = type == UniformType.Sampler2D ? name == MainTextureName ? 0 : units++ : -1;
            if (unit >= 0)
                gl.Uniform1(location, unit);
            info.ByName[name] = info.Parameters.Count;
            info.Parameters.Add(new GlUniform(location, type, unit));
        }
        // Puts back the program in use before the build; there is none yet when the constructor
        // builds the sprite program.
        gl.UseProgram(current?.Id ?? id);
        GlProgram.Check(gl, "learning a program's parameters");
        return info;
    }

    private void DeletePrograms()
    {
        foreach (var info in programs.Values)
            gl.DeleteProgram(info.Id);
        programs.Clear();
        gl.DeleteProgram(spriteProgram.Id);
    }
}

namespace Lamplight.Engine;

/// <summary>
/// A fragment program in GLSL, read from a file in content/shaders/ (see <see cref="IGraphicsDevice"/> for what
/// the device puts in front of it). Besides its material's values, a program may read what the engine gives
/// every program: <c>_Time</c> in game seconds, and the light a sprite stands in, <c>_LightTex</c> (the lamps'
/// light at <c>gl_FragCoord</c>), <c>_AmbientLight</c> and <c>_LightSteps</c>. It is compiled on first use;
/// one that fails is told once, naming its file.
/// </summary>
public sealed class Shader : Asset
{
    private const string TimeName = "_Time";

    private IGraphicsDevice? device;
    private int program;
    private string? failure;

    public Shader(string name, string source, string? file = null)
    {
        Name = name;
        Source = source;
        File = file ?? name;
        ReadsTime = source.Contains(TimeName, StringComparison.Ordinal);
    }

    public string Source { get; }

    /// <summary>Whether the source names the game time, so that what it draws may change from frame to frame.</summary>
    internal bool ReadsTime { get; }

    /// <summary>Where the source came from, as messages name it.</summary>
    public string File { get; }

    /// <summary>Where the program reads the values the engine gives it, or -1 when it does not.</summary>
    internal int TimeParameter { get; private set; } = -1;

    internal int LampsParameter { get; private set; } = -1;

    internal int AmbientParameter { get; private set; } = -1;

    internal int LightStepsParameter { get; private set; } = -1;

    /// <summary>The content loader's form: a GLSL file named by its asset name, such as "shaders/BlurBack".</summary>
    internal static Shader Load(string path, string name)
    {
        var shader = FromFile(path);
        shader.Name = name;
        return shader;
    }

    /// <summary>
    /// Reads a GLSL file; a missing one is an error that names it. A line <c>#include "Other.glsl"</c> stands for
    /// that file of the same folder, so a variant can set a define and take the rest from the program it varies.
    /// </summary>
    public static Shader FromFile(string path)
    {
        var source = Read(path);
        var folder = Path.GetDirectoryName(path) ?? "";
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.StartsWith(IncludeDirective, StringComparison.Ordinal))
            {
                // The driver's line numbers then count in the included file.
                var included = Read(Path.Combine(folder, line[IncludeDirective.Length..].Trim().Trim('"')));
                lines[i] = "#line 1\n" + included;
            }
        }
        return new Shader(Path.GetFileNameWithoutExtension(path), string.Join('\n', lines), path);
    }

    private const string IncludeDirective = "#include";

    private static string Read(string path) => System.IO.File.Exists(path)
        ? System.IO.File.ReadAllText(path)
        : throw new FileNotFoundException($"There is no shader '{path}'.", path);

    /// <summary>Compiles the program on the running host's device now, throwing if it does not compile or link.</summary>
    public void Compile()
    {
        var graphics = Application.Host?.Graphics ?? throw new InvalidOperationException("The engine has not been started.");
        if (TryPrepare(graphics, out _) is { } message)
            throw new ShaderException(message);
    }

    /// <summary>The program's handle on the device, or why it has none; a failure is kept and not tried again.</summary>
    internal string? TryPrepare(IGraphicsDevice target, out int handle)
    {
        if (target != device)
        {
            device = target;
            program = 0;
            failure = null;
            try
            {
                program = target.CreateProgram(Source);
                TimeParameter = target.FindParameter(program, TimeName);
                LampsParameter = target.FindParameter(program, "_LightTex");
                AmbientParameter = target.FindParameter(program, "_AmbientLight");
                LightStepsParameter = target.FindParameter(program, "_LightSteps");
            }
            catch (InvalidOperationException e)
            {
                failure = $"The shader {File} does not build: {e.Message}";
            }
        }
        handle = program;
        return failure;
    }

    /// <summary>The handle, or 0 after logging, once, why the program cannot be had.</summary>
    internal int Prepare(IGraphicsDevice target)
    {
        var known = target == device;
        if (TryPrepare(target, out var handle) is { } message)
        {
            if (!known)
                Log.Error(message, this);
            return 0;
        }
        return handle;
    }

    /// <summary>Frees the program on the device; it is built again if it is used after this.</summary>
    public void Release()
    {
        if (device is not null && program != 0)
            device.DeleteProgram(program);
        device = null;
        program = 0;
        failure = null;
    }
}

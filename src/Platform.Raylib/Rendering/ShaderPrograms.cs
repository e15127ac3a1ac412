using Platform.Rendering;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Maps each shader to its GLSL programs, one per pass: the passes attached to the shader, else the ones the
/// content provider finds by the shader's name; the two default shaders use the built-in program.
/// A shader whose program is missing or fails to build is reported once (per source version) and
/// drawn with the built-in program. Main thread, with a GL context.
/// </summary>
internal sealed class ShaderPrograms : IDisposable
{
    private readonly Dictionary<Shader, Entry> _programs = [];
    private readonly ShaderSourceProvider? _provider;

    public ShaderPrograms(ShaderSourceProvider? provider)
    {
        _provider = provider;
        Default = ShaderProgram.Build("built-in default", DefaultShaderSource.Source, out var failure)
            ?? throw new InvalidOperationException($"The built-in shader program does not build: {failure}.");
    }

    public ShaderProgram Default { get; }

    /// <summary>Programs built, failed ones included (for tests and diagnostics).</summary>
    public int Count => _programs.Count;

    /// <summary>How many passes the material's shader draws (1 for the built-in program and for shaders that fall back to it).</summary>
    public int PassCount(Material? material) => material is null ? 1 : Get(material.shader).Length;

    /// <summary>The program of one pass of the material's shader; the built-in program when it has none.</summary>
    public ShaderProgram For(Material? material, int pass = 0)
    {
        if (material is null)
            return Default;
        var programs = Get(material.shader);
        return (uint)pass < (uint)programs.Length ? programs[pass] ?? Default : Default;
    }

    private ShaderProgram?[] Get(Shader shader)
    {
        if (_programs.TryGetValue(shader, out var entry) && entry.Version == shader.version)
            return entry.Programs;
        if (entry is not null)
        {
            foreach (var old in entry.Programs)
                old?.Unload();
        }
        var built = Build(shader);
        _programs[shader] = new Entry(built, shader.version);
        return built;
    }

    public void Dispose()
    {
        foreach (var entry in _programs.Values)
        {
            foreach (var program in entry.Programs)
                program?.Unload();
        }
        _programs.Clear();
        Default.Unload();
    }

    // One program per pass; a pass that fails leaves the whole shader on the built-in program, drawn once.
    private static readonly ShaderProgram?[] Fallback = [null];

    private ShaderProgram?[] Build(Shader shader)
    {
        var sources = new List<ShaderSource>();
        if (shader.isSupported)
        {
            foreach (var pass in shader.passes)
                sources.Add(new ShaderSource(pass.Vertex, pass.Fragment));
        }
        else if (FromProvider(shader.Name) is { } provided)
        {
            sources.Add(provided);
        }
        if (sources.Count == 0)
        {
            if (shader.Name is not (Shader.DefaultUIShaderName or Shader.DefaultSpriteShaderName))
                WindowLog.Error($"Shader '{shader.Name}' has no GLSL program in the content; it is drawn with the default program.");
            return Fallback;
        }
        var programs = new ShaderProgram?[sources.Count];
        for (var i = 0; i < programs.Length; i++)
        {
            var label = programs.Length == 1 ? shader.Name : $"{shader.Name} pass {i}";
            programs[i] = ShaderProgram.Build(label, sources[i], out var failure);
            if (programs[i] is null)
            {
                WindowLog.Error($"Shader '{label}' failed to compile ({failure}); it is drawn with the default program.");
                for (var j = 0; j < i; j++)
                    programs[j]!.Unload();
                return Fallback;
            }
        }
        return programs;
    }

    private ShaderSource? FromProvider(string name)
    {
        if (_provider is null)
            return null;
        try
        {
            return _provider(name);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or KeyNotFoundException)
        {
            WindowLog.Error($"Shader '{name}': reading its GLSL program failed: {e.Message}");
            return null;
        }
    }

    private sealed record Entry(ShaderProgram?[] Programs, int Version);
}

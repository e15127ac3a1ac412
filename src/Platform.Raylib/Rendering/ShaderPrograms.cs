using Platform.Rendering;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Maps each shader to its GLSL program: the sources attached to the shader, else the ones the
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

    public ShaderProgram For(Material? material)
    {
        if (material is null)
            return Default;
        var shader = material.shader;
        if (_programs.TryGetValue(shader, out var entry) && entry.Version == shader.version)
            return entry.Program ?? Default;
        entry?.Program?.Unload();
        var built = Build(shader);
        _programs[shader] = new Entry(built, shader.version);
        return built ?? Default;
    }

    public void Dispose()
    {
        foreach (var entry in _programs.Values)
            entry.Program?.Unload();
        _programs.Clear();
        Default.Unload();
    }

    private ShaderProgram? Build(Shader shader)
    {
        ShaderSource? source = shader.isSupported
            ? new ShaderSource(shader.vertexSource!, shader.fragmentSource!)
            : FromProvider(shader.Name);
        if (source is null)
        {
            if (shader.Name is not (Shader.DefaultUIShaderName or Shader.DefaultSpriteShaderName))
                WindowLog.Error($"Shader '{shader.Name}' has no GLSL program in the content; it is drawn with the default program.");
            return null;
        }
        var program = ShaderProgram.Build(shader.Name, source, out var failure);
        if (program is null)
            WindowLog.Error($"Shader '{shader.Name}' failed to compile ({failure}); it is drawn with the default program.");
        return program;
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

    private sealed record Entry(ShaderProgram? Program, int Version);
}

using System.Text;
using Rl = Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>A linked GLSL program with its uniform locations looked up once per name. Main thread.</summary>
internal sealed class ShaderProgram
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public ShaderProgram(string name, Rl.Shader shader)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; }

    public Rl.Shader Shader { get; }

    public uint Id => Shader.Id;

    /// <summary>The uniform location, -1 when the program has no such uniform.</summary>
    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
        {
            location = Rl.Raylib.GetShaderLocation(Shader, uniform);
            _locations.Add(uniform, location);
        }
        return location;
    }

    /// <summary>Compiles and links; null (with the reason) when a stage does not compile or the program does not link.</summary>
    public static unsafe ShaderProgram? Build(string name, ShaderSource source, out string? failure)
    {
        // Each stage on its own first: the library quietly falls back to its own stage when one fails.
        if (!StageCompiles(source.Vertex, 0x8B31))
        {
            failure = "its vertex program does not compile";
            return null;
        }
        if (!StageCompiles(source.Fragment, 0x8B30))
        {
            failure = "its fragment program does not compile";
            return null;
        }
        var shader = Rl.Raylib.LoadShaderFromMemory(source.Vertex, source.Fragment);
        if (shader.Id == 0 || shader.Id == Rl.Rlgl.GetShaderIdDefault())
        {
            failure = "its program does not link";
            return null;
        }
        failure = null;
        return new ShaderProgram(name, shader);
    }

    public void Unload() => Rl.Raylib.UnloadShader(Shader);

    private static unsafe bool StageCompiles(string code, int stage)
    {
        var bytes = Encoding.UTF8.GetBytes(code + "\0");
        fixed (byte* p = bytes)
        {
            var id = Rl.Rlgl.CompileShader((sbyte*)p, stage);
            return id != 0;
        }
    }
}

using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A shader known by name. The registry holds one per name; the content layer registers shaders
/// and attaches their GLSL sources, and the window backend compiles them. A shader may declare
/// parameters with default values, which materials report as present and read until they set
/// their own. Main thread only.
/// </summary>
public sealed class Shader : EngineObject
{
    /// <summary>The shader every UI graphic draws with unless it has a material of its own.</summary>
    public const string DefaultUIShaderName = "UI/Default";

    /// <summary>The shader sprite renderers draw with by default.</summary>
    public const string DefaultSpriteShaderName = "Sprites/Default";

    /// <summary>The render queue of transparent geometry, where UI and sprites draw.</summary>
    public const int TransparentQueue = 3000;

    private static readonly Dictionary<string, Shader> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> s_propertyIds = new(StringComparer.Ordinal);
    private static readonly List<string> s_propertyNames = [];

    static Shader()
    {
        Register(DefaultUIShaderName);
        Register(DefaultSpriteShaderName);
    }

    private Shader(string name)
    {
        Name = name;
    }

    /// <summary>
    /// The name the shader is registered under. It stays that name: loaders that label the assets they hand out
    /// (with their bundle or path) leave a shader as materials and the window know it.
    /// </summary>
    public override string Name
    {
        get => base.Name;
        set
        {
            if (string.IsNullOrEmpty(base.Name))
                base.Name = value;
        }
    }

    internal ShaderPropertyStore Defaults { get; } = new();

    private ShaderPass[] _passes = [];

    /// <summary>The GLSL programs, one per pass, drawn in order; empty until the content layer attaches them.</summary>
    public IReadOnlyList<ShaderPass> passes => _passes;

    public int passCount => _passes.Length;

    /// <summary>The first pass's vertex program, or null until sources are attached.</summary>
    public string? vertexSource => _passes.Length > 0 ? _passes[0].Vertex : null;

    /// <summary>The first pass's fragment program, or null until sources are attached.</summary>
    public string? fragmentSource => _passes.Length > 0 ? _passes[0].Fragment : null;

    /// <summary>The render queue materials of this shader use unless they set their own.</summary>
    public int renderQueue { get; set; } = TransparentQueue;

    /// <summary>Counts source changes; the backend recompiles when it differs from what it built.</summary>
    public int version { get; private set; }

    /// <summary>True when sources are attached (the backend can build it).</summary>
    public bool isSupported => _passes.Length > 0;

    /// <summary>The registered shader of that name, or null.</summary>
    public static Shader? Find(string name) =>
        name is not null && s_byName.TryGetValue(name, out var shader) ? shader : null;

    /// <summary>The shader of that name, registered now if it was not yet.</summary>
    public static Shader Register(string name)
    {
        if (string.IsNullOrWhiteSpace(name))
            throw new ArgumentException("A shader needs a name.", nameof(name));
        if (!s_byName.TryGetValue(name, out var shader))
        {
            shader = new Shader(name);
            s_byName.Add(name, shader);
        }
        return shader;
    }

    /// <summary>Attaches (or replaces) a one-pass GLSL program.</summary>
    public void SetSources(string vertex, string fragment) => SetPasses([new ShaderPass(vertex, fragment)]);

    /// <summary>Attaches (or replaces) the GLSL programs of every pass.</summary>
    public void SetPasses(IReadOnlyList<ShaderPass> passes)
    {
        ArgumentNullException.ThrowIfNull(passes);
        if (passes.Count == 0)
            throw new ArgumentException($"Shader '{Name}' needs at least one pass.", nameof(passes));
        var copy = new ShaderPass[passes.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = passes[i] ?? throw new ArgumentException($"Shader '{Name}': pass {i} is missing.", nameof(passes));
        _passes = copy;
        version++;
    }

    /// <summary>Forgets every declared parameter (a shader defined again from content declares its own anew).</summary>
    public void ClearDeclarations()
    {
        Defaults.Clear();
        version++;
    }

    public void DeclareFloat(string name, float defaultValue) => Defaults.SetFloat(CheckName(name), defaultValue);
    public void DeclareVector(string name, Vector4 defaultValue) => Defaults.SetVector(CheckName(name), defaultValue);
    public void DeclareColor(string name, Color defaultValue) => Defaults.SetVector(CheckName(name), new Vector4(defaultValue.r, defaultValue.g, defaultValue.b, defaultValue.a));
    public void DeclareTexture(string name) => Defaults.SetTexture(CheckName(name), null);

    /// <summary>True when the shader declares a parameter of that name.</summary>
    public bool HasProperty(string name) => name is not null && Defaults.Has(name);

    /// <summary>A small number that stands for a parameter name, the same for the whole run.</summary>
    public static int PropertyToID(string name)
    {
        CheckName(name);
        if (!s_propertyIds.TryGetValue(name, out var id))
        {
            id = s_propertyNames.Count;
            s_propertyNames.Add(name);
            s_propertyIds.Add(name, id);
        }
        return id;
    }

    /// <summary>The parameter name of an id from <see cref="PropertyToID"/>.</summary>
    public static string IdToName(int id) =>
        id >= 0 && id < s_propertyNames.Count ? s_propertyNames[id] : throw new ArgumentOutOfRangeException(nameof(id), $"No shader parameter has the id {id}.");

    internal static string CheckName(string name) =>
        string.IsNullOrEmpty(name) ? throw new ArgumentException("A shader parameter needs a name.", nameof(name)) : name;
}

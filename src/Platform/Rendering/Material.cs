using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A shader with named parameter values: floats, vectors, colours and textures. Reading a
/// parameter the material never set gives the shader's declared default, else zero (white for
/// <see cref="color"/>). Every change bumps <see cref="version"/> so the backend re-sends the values.
/// Main thread only.
/// </summary>
public sealed class Material : EngineObject
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private readonly ShaderPropertyStore _values = new();
    private Shader _shader;
    private int _renderQueue = -1;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy with the same shader, parameter values and render queue.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        _values.CopyFrom(source._values);
        _renderQueue = source._renderQueue;
        Name = source.Name;
    }

    public Shader shader
    {
        get => _shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _shader))
                return;
            _shader = value;
            version++;
        }
    }

    /// <summary>Counts changes of shader, parameters and queue.</summary>
    public int version { get; private set; }

    /// <summary>The draw order bucket; the shader's queue until set. Setting -1 goes back to it.</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue;
        set
        {
            _renderQueue = value < 0 ? -1 : value;
            version++;
        }
    }

    /// <summary>The "_MainTex" texture.</summary>
    public Texture2D? mainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>The "_Color" colour; white when never set.</summary>
    public Color color
    {
        get => HasProperty(ColorName) ? GetColor(ColorName) : Color.white;
        set => SetColor(ColorName, value);
    }

    /// <summary>The values this material set (not the shader defaults), for the backend.</summary>
    public IReadOnlyDictionary<string, float> floats => _values.Floats;

    /// <summary>The material's own values, for the renderer.</summary>
    internal ShaderPropertyStore Values => _values;
    public IReadOnlyDictionary<string, Vector4> vectors => _values.Vectors;
    public IReadOnlyDictionary<string, Texture2D?> textures => _values.Textures;

    /// <summary>True when the material set the parameter or its shader declares it.</summary>
    public bool HasProperty(string name) => name is not null && (_values.Has(name) || _shader.HasProperty(name));
    public bool HasProperty(int id) => HasProperty(Shader.IdToName(id));

    public bool HasFloat(string name) => name is not null && (_values.Floats.ContainsKey(name) || _shader.Defaults.Floats.ContainsKey(name));
    public bool HasVector(string name) => name is not null && (_values.Vectors.ContainsKey(name) || _shader.Defaults.Vectors.ContainsKey(name));
    public bool HasColor(string name) => HasVector(name);
    public bool HasTexture(string name) => name is not null && (_values.Textures.ContainsKey(name) || _shader.Defaults.Textures.ContainsKey(name));

    public void SetFloat(string name, float value)
    {
        ThrowIfDestroyed();
        _values.SetFloat(Shader.CheckName(name), value);
        version++;
    }

    public void SetFloat(int id, float value) => SetFloat(Shader.IdToName(id), value);

    public float GetFloat(string name) =>
        _values.TryGetFloat(name, out var v) || _shader.Defaults.TryGetFloat(name, out v) ? v : 0f;

    public float GetFloat(int id) => GetFloat(Shader.IdToName(id));

    public void SetInt(string name, int value) => SetFloat(name, value);
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value)
    {
        ThrowIfDestroyed();
        _values.SetVector(Shader.CheckName(name), value);
        version++;
    }

    public void SetVector(int id, Vector4 value) => SetVector(Shader.IdToName(id), value);

    public Vector4 GetVector(string name) =>
        _values.TryGetVector(name, out var v) || _shader.Defaults.TryGetVector(name, out v) ? v : Vector4.Zero;

    public Vector4 GetVector(int id) => GetVector(Shader.IdToName(id));

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.r, value.g, value.b, value.a));
    public void SetColor(int id, Color value) => SetColor(Shader.IdToName(id), value);

    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public Color GetColor(int id) => GetColor(Shader.IdToName(id));

    public void SetTexture(string name, Texture2D? value)
    {
        ThrowIfDestroyed();
        _values.SetTexture(Shader.CheckName(name), value);
        version++;
    }

    public void SetTexture(int id, Texture2D? value) => SetTexture(Shader.IdToName(id), value);

    public Texture2D? GetTexture(string name) =>
        _values.TryGetTexture(name, out var v) || _shader.Defaults.TryGetTexture(name, out v) ? v : null;

    public Texture2D? GetTexture(int id) => GetTexture(Shader.IdToName(id));

    /// <summary>Takes every parameter value of <paramref name="source"/>, dropping its own.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _values.CopyFrom(source._values);
        version++;
    }
}

using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Named float, vector (colours included, as r g b a) and texture values. Colours and vectors
/// share one slot per name, so a value written as a colour reads back as a vector.
/// </summary>
internal sealed class ShaderPropertyStore
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    // Concrete types, so the renderer walks them every frame without boxing an enumerator.
    public Dictionary<string, float> Floats => _floats;
    public Dictionary<string, Vector4> Vectors => _vectors;
    public Dictionary<string, Texture2D?> Textures => _textures;

    public bool Has(string name) => _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public void SetVector(string name, Vector4 value) => _vectors[name] = value;
    public void SetTexture(string name, Texture2D? value) => _textures[name] = value;

    public bool TryGetFloat(string name, out float value) => _floats.TryGetValue(name, out value);
    public bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);
    public bool TryGetTexture(string name, out Texture2D? value) => _textures.TryGetValue(name, out value);

    public void Clear()
    {
        _floats.Clear();
        _vectors.Clear();
        _textures.Clear();
    }

    public void CopyFrom(ShaderPropertyStore other)
    {
        Clear();
        foreach (var (k, v) in other._floats)
            _floats[k] = v;
        foreach (var (k, v) in other._vectors)
            _vectors[k] = v;
        foreach (var (k, v) in other._textures)
            _textures[k] = v;
    }
}

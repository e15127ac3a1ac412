using System.Numerics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// Parameter values one renderer draws with on top of its shared material's, so many renderers can share a
/// material and still differ (a tint each) without a copy of it. Values by parameter name; colours and vectors
/// share a slot. A renderer keeps its own copy: <see cref="IPropertyBlockRenderer.SetPropertyBlock"/> takes the
/// values, so one block can be filled and set on many renderers. Main thread.
/// </summary>
public sealed class MaterialPropertyBlock
{
    internal ShaderPropertyStore Values { get; } = new();

    /// <summary>Grows with every change, so a backend can tell when to send the values again.</summary>
    public int version { get; private set; }

    public bool isEmpty => Values.Floats.Count == 0 && Values.Vectors.Count == 0;

    public void SetFloat(string name, float value)
    {
        Values.SetFloat(Shader.CheckName(name), value);
        version++;
    }

    public void SetVector(string name, Vector4 value)
    {
        Values.SetVector(Shader.CheckName(name), value);
        version++;
    }

    public void SetColor(string name, Color value) => SetVector(name, new Vector4(value.r, value.g, value.b, value.a));

    public float GetFloat(string name) => Values.TryGetFloat(name, out var v) ? v : 0f;

    public Vector4 GetVector(string name) => Values.TryGetVector(name, out var v) ? v : Vector4.Zero;

    /// <summary>The colour set under <paramref name="name"/>, or clear black when none is.</summary>
    public Color GetColor(string name)
    {
        var v = GetVector(name);
        return new Color(v.X, v.Y, v.Z, v.W);
    }

    public bool HasFloat(string name) => name is not null && Values.Floats.ContainsKey(name);

    public bool HasVector(string name) => name is not null && Values.Vectors.ContainsKey(name);

    public bool HasColor(string name) => HasVector(name);

    public void Clear()
    {
        Values.Clear();
        version++;
    }

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        Values.CopyFrom(other.Values);
        version++;
    }
}

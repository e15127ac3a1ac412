using System.Numerics;
using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Sends a material's named parameters to its program: the shader's declared defaults first, then
/// the material's own values, each to the uniform of the same name. Parameters the program does
/// not use are skipped. Main thread, with the program bound.
/// </summary>
internal static class ShaderParameters
{
    public static void Apply(ShaderProgram program, Material? material)
    {
        var color = material?.color ?? Mathematics.Color.white;
        SetVector(program, Material.ColorName, new Vector4(color.r, color.g, color.b, color.a));
        if (material is null)
            return;
        var defaults = material.shader.Defaults;
        var own = material.Values;
        foreach (var (name, value) in defaults.Floats)
        {
            if (!own.Floats.ContainsKey(name))
                SetFloat(program, name, value);
        }
        foreach (var (name, value) in defaults.Vectors)
        {
            if (!own.Vectors.ContainsKey(name) && name != Material.ColorName)
                SetVector(program, name, value);
        }
        foreach (var (name, value) in own.Floats)
            SetFloat(program, name, value);
        foreach (var (name, value) in own.Vectors)
        {
            if (name != Material.ColorName)
                SetVector(program, name, value);
        }
    }

    /// <summary>A renderer's own values, sent after its material's so they win.</summary>
    public static void Apply(ShaderProgram program, MaterialPropertyBlock properties)
    {
        foreach (var (name, value) in properties.Values.Floats)
            SetFloat(program, name, value);
        foreach (var (name, value) in properties.Values.Vectors)
            SetVector(program, name, value);
    }

    /// <summary>Binds the material's extra textures (all but the main one) to texture units for the next batch.</summary>
    public static void BindTextures(ShaderProgram program, Material material, Func<Texture2D?, uint> resolve)
    {
        var own = material.Values.Textures;
        foreach (var (name, texture) in own)
            Bind(program, name, texture, resolve);
        foreach (var (name, texture) in material.shader.Defaults.Textures)
        {
            if (!own.ContainsKey(name))
                Bind(program, name, texture, resolve);
        }
    }

    private static void Bind(ShaderProgram program, string name, Texture2D? texture, Func<Texture2D?, uint> resolve)
    {
        if (name == Material.MainTextureName)
            return;
        var location = program.Location(name);
        if (location < 0)
            return;
        Rl.Raylib.SetShaderValueTexture(program.Shader, location, new Rl.Texture2D { Id = resolve(texture), Width = 1, Height = 1, Mipmaps = 1 });
    }

    private static void SetFloat(ShaderProgram program, string name, float value)
    {
        var location = program.Location(name);
        if (location >= 0)
            Rl.Raylib.SetShaderValue(program.Shader, location, value, Rl.ShaderUniformDataType.Float);
    }

    private static void SetVector(ShaderProgram program, string name, Vector4 value)
    {
        var location = program.Location(name);
        if (location >= 0)
            Rl.Raylib.SetShaderValue(program.Shader, location, value, Rl.ShaderUniformDataType.Vec4);
    }
}

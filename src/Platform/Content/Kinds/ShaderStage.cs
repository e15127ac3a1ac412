namespace Platform.Content;

/// <summary>Which program stage a GLSL source is for.</summary>
public enum ShaderStage : byte
{
    /// <summary>A shared source (".glsl"), included by stages.</summary>
    Any = 0,
    Vertex = 1,
    Fragment = 2,
}

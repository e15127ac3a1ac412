namespace Platform.Raylib.Rendering;

/// <summary>The GLSL programs of one shader (GLSL 330: attributes vertexPosition, vertexTexCoord, vertexColor; uniform mvp; sampler texture0).</summary>
public sealed record ShaderSource(string Vertex, string Fragment);

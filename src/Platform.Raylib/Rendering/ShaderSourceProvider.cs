namespace Platform.Raylib.Rendering;

/// <summary>Finds the GLSL programs of a shader by its name in the content; null when the content has none.</summary>
public delegate ShaderSource? ShaderSourceProvider(string shaderName);

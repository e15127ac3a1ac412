namespace Platform.Raylib.Rendering;

/// <summary>What the renderer did in one frame.</summary>
public readonly record struct RenderStats(
    int DrawCalls,
    int Vertices,
    int Commands,
    int TextureUploads,
    int ShaderSwitches,
    int TargetSwitches);

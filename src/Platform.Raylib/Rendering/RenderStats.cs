namespace Platform.Raylib.Rendering;

/// <summary>
/// What the renderer did in one frame. <see cref="SubmitSeconds"/> is the time spent handing
/// batches to the GL driver (the rest of a frame's drawing time is the renderer's own work).
/// </summary>
public readonly record struct RenderStats(
    int DrawCalls,
    int Vertices,
    int Commands,
    int TextureUploads,
    int ShaderSwitches,
    int TargetSwitches,
    double SubmitSeconds);

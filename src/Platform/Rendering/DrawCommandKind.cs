namespace Platform.Rendering;

public enum DrawCommandKind
{
    /// <summary>Draw a triangle list of vertices with a texture and material.</summary>
    Mesh = 0,

    /// <summary>Fill the target with <see cref="DrawCommand.clearColor"/>.</summary>
    Clear = 1,

    /// <summary>Copy <see cref="DrawCommand.source"/> into the target, through a material pass when one is given.</summary>
    Blit = 2,

    /// <summary>Copy what the screen shows so far into the target (a render texture), scaled to its size.</summary>
    CaptureScreen = 3,
}

namespace Platform.Rendering;

/// <summary>
/// Where the frame's draw list goes. The window backend installs its renderer at start-up; a new
/// host installs a fresh <see cref="HeadlessRenderBackend"/>.
/// </summary>
public static class RenderSystem
{
    private static IRenderBackend s_backend = new HeadlessRenderBackend();

    public static IRenderBackend Backend
    {
        get => s_backend;
        set => s_backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The draw list of the last frame (also while it is being drawn).</summary>
    public static DrawList LastDrawList => FrameRenderer.List;

    internal static void Reset() => s_backend = new HeadlessRenderBackend();
}

using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>
/// Image copies that camera image effects ask for. Each call appends a step to the frame's draw
/// list, so it takes effect when the backend draws the list, in order with everything else.
/// Only valid while the frame is being drawn (inside an image effect).
/// </summary>
public static class Graphics
{
    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/> (null: the screen), through <paramref name="material"/> when given.</summary>
    public static void Blit(RenderTexture source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsDestroyed)
            throw new ArgumentException($"Blit from released render texture '{source.Name}'.", nameof(source));
        if (destination is { IsDestroyed: true })
            throw new ArgumentException($"Blit into released render texture '{destination.Name}'.", nameof(destination));
        if (!FrameRenderer.IsBuilding)
            throw new InvalidOperationException("Graphics.Blit is only possible while the frame is drawn (in an image effect).");
        ref var c = ref FrameRenderer.List.Add();
        c.kind = DrawCommandKind.Blit;
        c.source = source;
        c.target = destination;
        c.material = material;
        c.pass = pass;
        c.color = Color.white;
    }
}

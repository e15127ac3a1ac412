using Platform.Rendering;
using Platform.Scene;

namespace Platform.Raylib.Tests.Effects;

/// <summary>A camera image effect that copies the image through one pass (or all, -1) of a material.</summary>
public sealed class PassBlitEffect : Behaviour, IRenderImageEffect
{
    public Material? material;

    public int pass = -1;

    public void OnRenderImage(RenderTexture source, RenderTexture? destination) =>
        Graphics.Blit(source, destination, material, pass);
}

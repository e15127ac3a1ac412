using Platform.Rendering;
using Platform.Scene;

namespace Platform.Raylib.Tests;

/// <summary>A camera image effect that copies the image through an inverting material.</summary>
public sealed class InvertEffect : Behaviour, IRenderImageEffect
{
    private Material? _material;

    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        _material ??= new Material(Shader.Register(TestShaders.InvertName));
        Graphics.Blit(source, destination, _material);
    }
}

using Platform.Rendering;

namespace Platform.Content;

/// <summary>How a texture samples, stored beside its encoded image (and read from a ".texture.json" sidecar).</summary>
public sealed record TextureSettings
{
    public FilterMode FilterMode { get; init; } = FilterMode.Bilinear;

    public TextureWrapMode WrapMode { get; init; } = TextureWrapMode.Clamp;
}

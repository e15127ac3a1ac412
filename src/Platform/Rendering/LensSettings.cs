namespace Platform.Rendering;

/// <summary>What a <see cref="VirtualCamera"/> hands its real camera: the orthographic half height in world units.</summary>
[Serializable]
public struct LensSettings
{
    public float orthographicSize;

    public LensSettings(float orthographicSize) => this.orthographicSize = orthographicSize;

    public static LensSettings Default => new(5f);
}

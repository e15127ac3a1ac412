using Platform.Rendering;

namespace Platform.Animation;

/// <summary>A sprite shown from <see cref="time"/> until the next key.</summary>
[Serializable]
public sealed class SpriteKeyframe
{
    public float time;

    public Sprite? sprite;
}

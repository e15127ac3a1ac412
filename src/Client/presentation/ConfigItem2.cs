using Platform.Mathematics;
using Platform.Rendering;

namespace Vireo;

/// <summary>A sprite renderer a <see cref="ColorLerp"/> tints, with the colours at blend 0 and 1.</summary>
[Serializable]
public struct ConfigItem2
{
    public Color from;
    public Color to;
    public SpriteRenderer? sprite;
}

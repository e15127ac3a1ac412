using Platform.Mathematics;
using Platform.UI;

namespace Vireo;

/// <summary>A UI image a <see cref="ColorLerp"/> tints, with the colours at blend 0 and 1.</summary>
[Serializable]
public struct ConfigItem
{
    public Color from;
    public Color to;
    public Image? image;
}

using Platform.Rendering;

namespace Vireo;

/// <summary>One entry of an <see cref="IconIndexConfig"/>: an id and its pictures.</summary>
[Serializable]
public sealed class IconConfigItem
{
    public int id;

    public Sprite[] sprites = [];
}

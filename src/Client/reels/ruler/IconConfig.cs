using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>One kind of icon a ruler reel can place: a plain icon, or a cell or the whole picture of a big icon.</summary>
[Serializable]
public sealed class IconConfig
{
    public int id;
    public string name = "";
    public Sprite? icon;
    public Sprite? iconBlur;

    /// <summary>Which icon template (and pool) the icon is cloned from.</summary>
    public int templateIndex;

    /// <summary>Effects the scripts play over the icon; not read by the reels.</summary>
    public SceneObject[] animations = [];
}

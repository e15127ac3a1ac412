using Platform.Rendering;

namespace Platform.Animation;

/// <summary>
/// One float curve of a clip, bound by the slash <see cref="path"/> below the animated object ("" is the object
/// itself) to a <see cref="property"/>: "localPosition.x", "localEulerAngles.z", "localScale.y",
/// "anchoredPosition.x", "sizeDelta.y", "color.a" (of the graphic or sprite renderer), "alpha" (of the opacity
/// group), "active", or a float field or property of the component named by <see cref="component"/>.
/// </summary>
[Serializable]
public sealed class AnimationClipCurve
{
    public string path = "";

    public string property = "";

    /// <summary>Full or short type name of the component whose float field <see cref="property"/> is; empty for the built-in properties.</summary>
    public string component = "";

    public AnimationCurve curve = new();
}

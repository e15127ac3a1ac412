namespace Platform.Animation;

/// <summary>Sprite keys for the image or sprite renderer at the slash <see cref="path"/> below the animated object.</summary>
[Serializable]
public sealed class AnimationSpriteCurve
{
    public string path = "";

    public List<SpriteKeyframe> keys = [];
}

namespace Platform.Animation;

/// <summary>A state of a controller: the clip it plays and its own speed factor.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string name = "";

    public AnimationClip? clip;

    public float speed = 1f;
}

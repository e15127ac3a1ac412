namespace Platform.Animation;

/// <summary>A call, by method name, made when a clip's playback passes <see cref="time"/>.</summary>
[Serializable]
public sealed class AnimationEvent
{
    public float time;

    public string functionName = "";

    public string stringParameter = "";

    public int intParameter;

    public float floatParameter;
}

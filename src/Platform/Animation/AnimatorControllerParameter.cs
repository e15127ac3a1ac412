namespace Platform.Animation;

/// <summary>A named parameter of a controller with its starting value.</summary>
[Serializable]
public sealed class AnimatorControllerParameter
{
    public string name = "";

    public AnimatorControllerParameterType type = AnimatorControllerParameterType.Trigger;

    public float defaultFloat;

    public int defaultInt;

    public bool defaultBool;
}

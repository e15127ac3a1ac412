/*
 * One test on a named parameter; a transition needs all its conditions to hold.
 */
namespace Platform.Animation;

[Serializable]
public sealed class AnimatorCondition
{
    public string parameter = "";

    public AnimatorConditionMode mode = AnimatorConditionMode.If;

    public float threshold;
}

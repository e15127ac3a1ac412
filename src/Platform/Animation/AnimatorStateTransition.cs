namespace Platform.Animation;

/// <summary>
/// A move from state <see cref="from"/> ("" for any state) to <see cref="to"/>, taken when every condition holds
/// and, with an exit time, once the state's normalised time (1 = one clip length) has reached <see cref="exitTime"/>.
/// </summary>
[Serializable]
public sealed class AnimatorStateTransition
{
    public string from = "";

    public string to = "";

    public List<AnimatorCondition> conditions = [];

    public bool hasExitTime;

    public float exitTime = 1f;
}

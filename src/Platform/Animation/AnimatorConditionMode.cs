namespace Platform.Animation;

/// <summary>How a transition condition tests its parameter: If for a set trigger or true bool, IfNot for false.</summary>
public enum AnimatorConditionMode
{
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}

namespace Platform.Skeletal;

/// <summary>
/// A component that plays a skeleton through an <see cref="AnimationState"/> (the UI graphic, the world renderer).
/// Components that pause or restart skeletons they are given (a locked lobby entry) take them through this, and
/// content names them in reference lists by slash path.
/// </summary>
public interface ISkeletonAnimation
{
    /// <summary>The state playing the skeleton; null until the skeleton is loaded.</summary>
    AnimationState? SkeletonState { get; }

    /// <summary>The animation set on track 0 when the component starts (empty when none).</summary>
    string StartingAnimationName { get; }
}

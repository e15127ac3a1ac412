namespace Platform.Animation;

/// <summary>
/// A component that takes animation events by method name. The player offers each event to the components of its
/// object in order; the first that knows <see cref="AnimationEvent.functionName"/> takes it and returns true.
/// </summary>
public interface IAnimationEventReceiver
{
    bool ReceiveAnimationEvent(AnimationEvent animationEvent);
}

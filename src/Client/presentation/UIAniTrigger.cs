using Platform.Animation;
using Platform.Events;
using Platform.Lua;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Events by index for animation clips: a clip event "CallEvent" with an int calls <see cref="CallEvent"/>, which
/// invokes <see cref="events"/>[index] when the index is valid. Main thread.
/// </summary>
[LuaExport]
public sealed class UIAniTrigger : Behaviour, IAnimationEventReceiver
{
    public ControlEvent[] events = [];

    public void CallEvent(int index)
    {
        if (index >= 0 && index < events.Length)
            events[index]?.Invoke();
    }

    [LuaHide]
    public bool ReceiveAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.functionName != nameof(CallEvent))
            return false;
        CallEvent(animationEvent.intParameter);
        return true;
    }
}

using Platform.Animation;
using Platform.Lua;
using Platform.Scene;

namespace Verso;

/// <summary>
/// Passes animation events on to a Lua table as table:OnAnimationEventString/Int/Float(value); a missing function is
/// skipped. Clip events naming one of the three entry points reach it on its object. Main thread only.
/// </summary>
[LuaExport]
public sealed class AnimationEventLuaReceiver : Behaviour, IAnimationEventReceiver
{
    private LuaTable? _object;

    public void SetLuaObject(LuaTable? table) => _object = table;

    public void OnAnimationEventString(string value) => Forward(nameof(OnAnimationEventString), value);

    public void OnAnimationEventInt(int value) => Forward(nameof(OnAnimationEventInt), value);

    public void OnAnimationEventFloat(float value) => Forward(nameof(OnAnimationEventFloat), (double)value);

    [LuaHide]
    public bool ReceiveAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.functionName)
        {
            case nameof(OnAnimationEventString):
                OnAnimationEventString(animationEvent.stringParameter);
                return true;
            case nameof(OnAnimationEventInt):
                OnAnimationEventInt(animationEvent.intParameter);
                return true;
            case nameof(OnAnimationEventFloat):
                OnAnimationEventFloat(animationEvent.floatParameter);
                return true;
            default:
                return false;
        }
    }

    private void Forward(string function, object value) => _object?.CallFunc(function, _object, value);
}

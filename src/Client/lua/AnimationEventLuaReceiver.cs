using Platform.Lua;
using Platform.Scene;

namespace Verso;

/// <summary>
/// Passes animation events on to a Lua table as table:OnAnimationEventString/Int/Float(value); a missing function is
/// skipped. Main thread only.
/// </summary>
[LuaExport]
public sealed class AnimationEventLuaReceiver : Behaviour
{
    private LuaTable? _object;

    public void SetLuaObject(LuaTable? table) => _object = table;

    public void OnAnimationEventString(string value) => Forward(nameof(OnAnimationEventString), value);

    public void OnAnimationEventInt(int value) => Forward(nameof(OnAnimationEventInt), value);

    public void OnAnimationEventFloat(float value) => Forward(nameof(OnAnimationEventFloat), (double)value);

    private void Forward(string function, object value) => _object?.CallFunc(function, _object, value);
}

using Platform.Animation;
using Platform.Lua;
using Platform.Scene;
using Verso;

namespace Vireo;

/// <summary>
/// A window's table of timings and its bridge from animation events to the window's Lua table. <see cref="Time"/>
/// and <see cref="AniFrequency"/> read a value by "group.name" (a key without "." is a name of the group ""):
/// waits are counted in beats of <see cref="beatInterval"/> seconds, frequencies are whole numbers. Clip events
/// "CallLuaFunc" and "CallLuaFuncPar" (with their text) call functions of the window's table. Main thread.
/// </summary>
[LuaExport]
public sealed class GameControl : Behaviour, IAnimationEventReceiver
{
    [LuaHide]
    public LuaUIController? luaUIController;

    /// <summary>Seconds per beat.</summary>
    public float beatInterval = 0.5f;

    public List<ValueData> waitIntervals = [];

    public List<ValueData> aniFrequencys = [];

    /// <summary>A named group of values.</summary>
    [LuaExport]
    [Serializable]
    public sealed class ValueData
    {
        public string groupName = "";

        public List<Data> datas = [];

        /// <summary>The value of the first entry named <paramref name="key"/>, or 0.</summary>
        public float this[string key]
        {
            get
            {
                foreach (var data in datas)
                {
                    if (data is not null && data.name == key)
                        return data.value;
                }
                return 0f;
            }
        }
    }

    /// <summary>One named value.</summary>
    [LuaExport]
    [Serializable]
    public sealed class Data
    {
        public string name = "";

        public int type;

        public float value;
    }

    /// <summary>Seconds: the value of <paramref name="key"/> in <see cref="waitIntervals"/> × <see cref="beatInterval"/>; 0 when its group is not there.</summary>
    public float Time(string key) => Lookup(waitIntervals, key) * beatInterval;

    /// <summary>The value of <paramref name="key"/> in <see cref="aniFrequencys"/>, truncated; 0 when its group is not there.</summary>
    public int AniFrequency(string key) => (int)Lookup(aniFrequencys, key);

    /// <summary>Calls the window table's function <paramref name="name"/> with (the table, the window's controller).</summary>
    public void CallLuaFunc(string name)
    {
        if (FindFunction(name, nameof(CallLuaFunc)) is not { } call)
            return;
        using (call.Function)
            call.Function.Call(call.Table, luaUIController);
    }

    /// <summary>
    /// <paramref name="text"/> is "function,argument": calls the window table's function with (the table, the
    /// argument). A text without "," names only the function, which gets an empty argument (and the text is logged).
    /// </summary>
    public void CallLuaFuncPar(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        string name, argument;
        if (comma < 0)
        {
            Log.Warning("GameControl on '{0}': CallLuaFuncPar(\"{1}\") has no \",\" before an argument; called with an empty one", Name, text);
            (name, argument) = (text, "");
        }
        else
        {
            name = text[..comma];
            var rest = text[(comma + 1)..];
            var next = rest.IndexOf(',', StringComparison.Ordinal);
            argument = next < 0 ? rest : rest[..next];
        }
        if (FindFunction(name, nameof(CallLuaFuncPar)) is not { } call)
            return;
        using (call.Function)
            call.Function.Call(call.Table, argument);
    }

    [LuaHide]
    public bool ReceiveAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.functionName)
        {
            case nameof(CallLuaFunc):
                CallLuaFunc(animationEvent.stringParameter);
                return true;
            case nameof(CallLuaFuncPar):
                CallLuaFuncPar(animationEvent.stringParameter);
                return true;
            default:
                return false;
        }
    }

    protected override void OnEnable() => luaUIController ??= GetComponent<LuaUIController>();

    private static float Lookup(List<ValueData> groups, string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var dot = key.IndexOf('.', StringComparison.Ordinal);
        var (group, name) = dot < 0 ? ("", key) : (key[..dot], key[(dot + 1)..]);
        foreach (var data in groups)
        {
            if (data is not null && data.groupName == group)
                return data[name];
        }
        return 0f;
    }

    private (LuaTable Table, LuaFunction Function)? FindFunction(string name, string caller)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (luaUIController?.GetLuaTable() is not { } table)
        {
            Log.Warning("GameControl on '{0}': {1}(\"{2}\") has no window Lua table to call", Name, caller, name);
            return null;
        }
        var field = table[name];
        if (field is LuaFunction function)
            return (table, function);
        (field as IDisposable)?.Dispose();
        Log.Warning("GameControl on '{0}': the window's Lua table has no function '{1}' for {2}", Name, name, caller);
        return null;
    }
}

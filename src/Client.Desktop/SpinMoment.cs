using Platform.Lua;
using Verso;
using Vireo;

namespace Client.Desktop;

/// <summary>
/// What the active machine shows between two frames: its reply, its can-stop flag, its columns at rest and its
/// state. Two of them name the spin event a measured frame ran. Main thread.
/// </summary>
internal readonly record struct SpinMoment(bool Replied, bool CanStop, int ColumnsAtRest, string State)
{
    public const string LAST_STOP = "last stop and win show";
    public const string COLUMN_STOP = "column stop";
    public const string CAN_STOP = "can-stop";
    public const string REPLY = "reply";
    public const string CLICK = "click";
    public const string AFTER_PAUSE = "after a pause";
    public const string OTHER = "other";

    // The reading chunk, compiled once for the environment it belongs to.
    private static (LuaEnvironment? Env, LuaFunction? Read) s_chunk;
    private static (SlotScrollView? View, SlotScroll[] Columns) s_columns = (null, []);

    public static SpinMoment Read()
    {
        var env = LuaModule.Instance.ENV;
        if (!ReferenceEquals(s_chunk.Env, env))
            s_chunk = (env, env.LoadChunk("""
            local m = g_App and g_App.ActiveMachine
            if not m then return false, false, nil, '' end
            return m.reply ~= nil, m.canStop == true, m.view, m.state
            """u8, "=spin moment"));
        var values = s_chunk.Read!.Call();
        var atRest = 0;
        if (values[2] is SlotScrollView view)
        {
            if (!ReferenceEquals(s_columns.View, view))
                s_columns = (view, view.GetComponentsInChildren<SlotScroll>(includeInactive: true));
            foreach (var column in s_columns.Columns)
            {
                if (column.State == SlotScroll.STATE.S_OVER)
                    atRest++;
            }
        }
        return new SpinMoment(values[0] is true, values[1] is true, atRest, values[3] as string ?? "");
    }

    /// <summary>The weightiest event between two moments; a click or a pause of the loop when the machine shows none.</summary>
    public static string EventBetween(SpinMoment before, SpinMoment after, bool clicked, bool afterPause) =>
        before.State == "rolling" && after.State != "rolling" ? LAST_STOP
        : after.ColumnsAtRest > before.ColumnsAtRest ? COLUMN_STOP
        : after.CanStop && !before.CanStop ? CAN_STOP
        : after.Replied && !before.Replied ? REPLY
        : clicked ? CLICK
        : afterPause ? AFTER_PAUSE
        : OTHER;
}
